using Hollek.Engine;
using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Menu;

/// <summary>The global pause: time stops and so does every sound but those that ignore the pause. A scene never starts paused.</summary>
public sealed class PauseManager : Component
{
    protected override void OnEnable() => Unpause();

    public static void Pause()
    {
        var runtime = Runtime.Current;
        if (runtime is null) return;
        runtime.Clock.TimeScale = 0f;
        runtime.GetSystem<AudioSystem>().Listener.Paused = true;
    }

    public static void Unpause()
    {
        var runtime = Runtime.Current;
        if (runtime is null) return;
        runtime.Clock.TimeScale = 1f;
        runtime.GetSystem<AudioSystem>().Listener.Paused = false;
    }
}
