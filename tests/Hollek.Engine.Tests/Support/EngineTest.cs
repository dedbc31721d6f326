using Hollek.Engine.Hosting;

namespace Hollek.Engine.Tests.Support;

/// <summary>Base of the engine tests: a headless host over a private content folder.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
        : this(_ => { })
    {
    }

    /// <summary>For tests whose content the runtime reads as it starts (input.yaml): written before the host exists.</summary>
    protected EngineTest(Action<TempContent> prepare)
    {
        Content = new TempContent();
        prepare(Content);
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
