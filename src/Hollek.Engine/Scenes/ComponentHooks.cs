/*
 * Looks up by reflection which per-frame and parent-change hooks a component class overrides, and
 * caches the answer per type so the search is not repeated for each component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hollek.Engine.Scenes;

/// <summary>Which lifecycle hooks a component class overrides, found once per class.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> ByType = new();

    private ComponentHooks(Type type)
    {
        Frame = Overrides(type, nameof(Component.OnFrame));
        PhysicsStep = Overrides(type, nameof(Component.OnPhysicsStep));
        EndOfFrame = Overrides(type, nameof(Component.OnEndOfFrame));
        ParentChanged = Overrides(type, nameof(Component.OnTransformParentChanged));
    }

    public bool Frame { get; }

    public bool PhysicsStep { get; }

    public bool EndOfFrame { get; }

    public bool ParentChanged { get; }

    public static ComponentHooks For(Type type) => ByType.GetOrAdd(type, t => new ComponentHooks(t));

    /// <summary>
    /// Reflection reports the class that declares the most derived version, so an override
    /// inherited from an intermediate base class counts too; the empty version in Component itself
    /// does not.
    /// </summary>
    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
