namespace Hollek.Engine.Animation;

/// <summary>One state machine of a controller. Layers play side by side; a later layer's values win where two drive one property.</summary>
internal sealed class AnimatorLayer
{
    private readonly Dictionary<string, AnimatorState> byName;

    public AnimatorLayer(string name, AnimatorState[] states, AnimatorState defaultState, AnimatorTransition[] fromAnyState)
    {
        Name = name;
        States = states;
        DefaultState = defaultState;
        FromAnyState = fromAnyState;
        byName = states.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    public string Name { get; }

    public AnimatorState[] States { get; }

    public AnimatorState DefaultState { get; }

    /// <summary>Transitions tried before the current state's own, from whatever state the layer is in.</summary>
    public AnimatorTransition[] FromAnyState { get; }

    public AnimatorState? Find(string name) => byName.TryGetValue(name, out var s) ? s : null;
}
