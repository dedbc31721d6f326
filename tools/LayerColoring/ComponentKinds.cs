using Hollek.Engine.Scenes;
using Hollek.Game.Worlds;

namespace Hollek.Tools.LayerColoring;

/// <summary>Component type names as the scene files write them, matched as the game matches components: a subclass counts as its base.</summary>
public static class ComponentKinds
{
    private static readonly Dictionary<string, Type> ByName = typeof(Component).Assembly.GetTypes()
        .Concat(typeof(Incarnation).Assembly.GetTypes())
        .Where(t => typeof(Component).IsAssignableFrom(t) && t.IsPublic)
        .GroupBy(t => t.Name)
        .ToDictionary(g => g.Key, g => g.First());

    /// <summary>Whether a component written as <paramref name="name"/> is of one of the <paramref name="kinds"/>.</summary>
    public static bool IsAny(string name, IReadOnlyList<Type> kinds) =>
        ByName.TryGetValue(name, out var type) && kinds.Any(k => k.IsAssignableFrom(type));
}
