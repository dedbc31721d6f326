using Hollek.Engine;
using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Tests.Support;

/// <summary>Base of the gameplay tests: a headless host over the game's own content folder, or over a throw-away one.</summary>
public abstract class GameTest : IDisposable
{
    protected GameTest(string? contentRoot = null)
    {
        Host = new HeadlessHost(contentRoot);
    }

    protected HeadlessHost Host { get; }

    protected Runtime Runtime => Host.Runtime;

    protected GameObject Make(string name, Transform? parent = null) => new(Runtime, name, parent);

    protected T Make<T>(string name, Transform? parent = null) where T : Component, new() =>
        Make(name, parent).AddComponent<T>();

    /// <summary>Runs <paramref name="action"/> inside the next frame, where scene loads wait for the end of the frame.</summary>
    protected void InNextFrame(Action action)
    {
        var hook = Make<FrameHook>("FrameHook");
        hook.onFrame = () =>
        {
            hook.onFrame = null;
            action();
        };
        Host.RunFrames(1);
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
