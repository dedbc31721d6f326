using Hollek.Engine;
using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core;

/// <summary>The services found so far in this runtime, by type; a destroyed one counts as not found.</summary>
public sealed class ServiceCache(Runtime runtime) : IEngineSystem
{
    private readonly Dictionary<Type, Component> services = new();

    public Runtime Runtime { get; } = runtime;

    public T? Get<T>() where T : Component =>
        services.TryGetValue(typeof(T), out var c) && EngineObject.IsLive(c) ? (T)c : null;

    public void Set<T>(T? service) where T : Component
    {
        if (service is null) services.Remove(typeof(T));
        else services[typeof(T)] = service;
    }
}
