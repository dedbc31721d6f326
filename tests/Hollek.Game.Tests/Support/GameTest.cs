using Hollek.Engine;
using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Tests.Support;

/// <summary>Base of the gameplay tests: a headless host over the game's own content folder.</summary>
public abstract class GameTest : IDisposable
{
    protected GameTest()
    {
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    protected Runtime Runtime => Host.Runtime;

    protected GameObject Make(string name, Transform? parent = null) => new(Runtime, name, parent);

    protected T Make<T>(string name, Transform? parent = null) where T : Component, new() =>
        Make(name, parent).AddComponent<T>();

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
