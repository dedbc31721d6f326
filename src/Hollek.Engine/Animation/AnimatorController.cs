using Hollek.Engine.Content;

namespace Hollek.Engine.Animation;

/// <summary>
/// The state machines an <see cref="Animator"/> runs: parameters, and one or more layers of states
/// with transitions. Read from content/animators/NAME.yaml (the format is described on
/// <see cref="ControllerReader"/>); shared by every animator that names it, each keeping its own
/// parameter values and current states.
/// </summary>
public sealed class AnimatorController : ILoadableAsset<AnimatorController>
{
    private readonly Dictionary<string, int> parameterIndex;

    internal AnimatorController(string name, AnimatorParameter[] parameters, AnimatorLayer[] layers)
    {
        AssetName = name;
        Parameters = parameters;
        Layers = layers;
        parameterIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < parameters.Length; i++) parameterIndex[parameters[i].Name] = i;
    }

    public string AssetName { get; }

    public IReadOnlyList<AnimatorParameter> Parameters { get; }

    internal AnimatorLayer[] Layers { get; }

    /// <summary>The index of the parameter of that name, or −1.</summary>
    internal int ParameterIndex(string name) => parameterIndex.TryGetValue(name, out var i) ? i : -1;

    /// <summary>Whether a clip of any of its states calls <paramref name="function"/> as an event.</summary>
    public bool CallsEvent(string function) =>
        Layers.Any(l => l.States.Any(s => s.Clip is { } clip && clip.Events.Any(e => e.Function == function)));

    public static string FileOf(string name) => $"animators/{name}.yaml";

    public static AnimatorController? Load(ContentStore content, string name)
    {
        var file = FileOf(name);
        if (name.Contains("..") || !content.Exists(file)) return null;
        return ControllerReader.Read(content, name, file);
    }

    public override string ToString() => AssetName;
}
