using Hollek.Engine;
using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core;

/// <summary>
/// The services found so far in this runtime, by type; a destroyed one counts as not found. A
/// service a search did not find stays known as absent until the hierarchy changes
/// (<see cref="Runtime.HierarchyVersion"/>): a desktop frame asks several times for the touch
/// controls, which it never has, and each search would walk the whole scene.
/// </summary>
public sealed class ServiceCache(Runtime runtime) : IEngineSystem
{
    private readonly Dictionary<Type, Component> services = new();
    private readonly Dictionary<Type, int> absentAt = new();

    public Runtime Runtime { get; } = runtime;

    /// <summary>True with the live service, or true with null while the last search's "none" still holds; false when a search is needed.</summary>
    public bool TryGet<T>(out T? service) where T : Component
    {
        if (services.TryGetValue(typeof(T), out var c) && EngineObject.IsLive(c))
        {
            service = (T)c;
            return true;
        }
        service = null;
        return absentAt.TryGetValue(typeof(T), out var version) && version == Runtime.HierarchyVersion;
    }

    /// <summary>Keeps what a search found; null keeps the absence, for as long as the hierarchy stays as it is.</summary>
    public void Set<T>(T? service) where T : Component
    {
        if (service is null)
        {
            services.Remove(typeof(T));
            absentAt[typeof(T)] = Runtime.HierarchyVersion;
        }
        else
        {
            services[typeof(T)] = service;
            absentAt.Remove(typeof(T));
        }
    }
}
