using Hollek.Engine.Hosting;

namespace Hollek.Engine.Tests.Support;

/// <summary>Base of the engine tests: a headless host over a private content folder.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Content = new TempContent();
        Host = new HeadlessHost(Content.Root);
    }

    protected TempContent Content { get; }

    protected HeadlessHost Host { get; }

    protected Runtime Runtime => Host.Runtime;

    public virtual void Dispose()
    {
        Host.Dispose();
        Content.Dispose();
        GC.SuppressFinalize(this);
    }
}
