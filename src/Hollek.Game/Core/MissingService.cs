using Hollek.Engine;
using Hollek.Engine.Hosting;

namespace Hollek.Game.Core;

/// <summary>Reports, once per run and service type, a scene that lacks a service other code relies on.</summary>
public sealed class MissingService(Runtime runtime) : IEngineSystem
{
    private readonly HashSet<Type> reported = new();

    public Runtime Runtime { get; } = runtime;

    public static void Report<T>()
    {
        var runtime = Runtime.Current;
        if (runtime is null) return;
        if (runtime.GetSystem<MissingService>().reported.Add(typeof(T)))
            runtime.Log.Error($"No {typeof(T).Name} in the loaded scenes of {runtime.Scenes.ActiveScene.Name}; reading it as absent");
    }
}
