using Hollek.Engine.Hosting;
using Hollek.Engine.Tests.Support;

namespace Hollek.Engine.Tests.Rendering;

/// <summary>A headless host over a content folder whose project lists sorting layers "Background", "Default" and "UI".</summary>
public abstract class RenderingTest : IDisposable
{
    protected RenderingTest()
    {
        Content = new TempContent("build: [first]\nsortingLayers: [Background, Default, UI]\n");
        Host = new HeadlessHost(Content.Root);
    }

    protected TempContent Content { get; }

    protected HeadlessHost Host { get; }

    protected Runtime Runtime => Host.Runtime;

    public void Dispose()
    {
        Host.Dispose();
        Content.Dispose();
        GC.SuppressFinalize(this);
    }
}
