using Hollek.Engine;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core;

/// <summary>
/// Base of every service component: <see cref="Instance"/> is the single live component of type T
/// in the loaded scenes. It is looked up when the cache is empty (never filled, or the cached
/// component destroyed with its scene) and never made on demand; a scene with two of them logs
/// an error and raises <see cref="SingletonException"/> on the lookup that finds them. A lookup
/// that found none is not repeated until something in the scenes has changed that could change
/// its answer. The cache belongs to the current runtime, so headless runs side by side never share services.
/// </summary>
public abstract class SingletonBehaviour<T> : Component where T : SingletonBehaviour<T>
{
    private static readonly object _lock = new();

    /// <summary>The live service, or null when the loaded scenes hold none.</summary>
    public static T? Instance
    {
        get
        {
            lock (_lock)
            {
                var runtime = Runtime.Current;
                if (runtime is null) return null;
                var services = runtime.GetSystem<ServiceCache>();
                if (services.TryGet<T>(out var cached)) return cached;
                var found = runtime.FindObjectOfType<T>();
                services.Set(found);
                if (found is not null && runtime.FindObjectsOfType<T>().Length > 1)
                {
                    runtime.Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it. " + found.Name);
                    throw new SingletonException(typeof(T));
                }
                return found;
            }
        }
    }
}
