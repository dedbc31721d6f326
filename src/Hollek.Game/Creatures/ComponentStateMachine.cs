using Hollek.Engine.Scenes;

namespace Hollek.Game.Creatures;

/// <summary>
/// A creature's state machine whose states are components of its own object: exactly one of them
/// is enabled, it works in its own hooks, and it asks the machine to change to another by type.
/// </summary>
public abstract class ComponentStateMachine : Component
{
    private readonly Dictionary<Type, Component> states = new();

    /// <summary>Registers the object's component of type T as the state T; a type is registered once.</summary>
    public void Add<T>() where T : Component
    {
        var state = GetComponent<T>()
            ?? throw new InvalidOperationException($"{GameObject.Path}: {GetType().Name} has no {typeof(T).Name} on its object to register as a state");
        states.Add(typeof(T), state);
    }

    public void DisableAll()
    {
        foreach (var state in states.Values) state.Enabled = false;
    }

    /// <summary>Disables every state, then enables T; changing to the current state restarts it.</summary>
    public void ChangeState<T>() where T : Component
    {
        DisableAll();
        states[typeof(T)].Enabled = true;
    }

    public T GetState<T>() where T : Component => (T)states[typeof(T)];
}
