namespace Hollek.Engine.Scenes;

/// <summary>A loaded scene: a name, its place in the build list (−1 when it has none) and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();
    internal readonly HashSet<string> files = new(StringComparer.Ordinal);

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
        IsLoaded = true;
    }

    public Runtime Runtime { get; }

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>False once the scene has been unloaded or replaced.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>The level-data files (relative to the content root) this scene was built from: its own and each template it has used.</summary>
    public IReadOnlyCollection<string> Files => files;

    public override string ToString() => Name;
}
