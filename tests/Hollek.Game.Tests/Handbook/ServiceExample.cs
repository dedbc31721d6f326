using Hollek.Engine.Hosting;
using Hollek.Game.Core;
using Hollek.Testing;

namespace Hollek.Game.Tests.Handbook;

// The architecture page's example of a service; see HandbookSnippetTests in the engine tests.

// snippet: architecture-service
/// <summary>A scene's one lantern keeper, found by whoever needs it.</summary>
public sealed class LanternKeeper : SingletonBehaviour<LanternKeeper>
{
    public int lit;

    public void Light() => lit++;
}
// end snippet

public sealed class ServiceExample
{
    [Fact]
    public void A_service_is_found_while_its_scene_holds_it_and_is_gone_with_the_scene()
    {
        using var content = new TempContent();
        content.Scene("first", "objects:\n  - { name: Keeper, components: [LanternKeeper] }\n");
        content.Scene("second", "objects: []\n");
        using var host = new HeadlessHost(content.Root);
        // snippet: architecture-service-use
        host.LoadScene("first");
        LanternKeeper.Instance?.Light();
        Assert.Equal(1, LanternKeeper.Instance!.lit);

        host.LoadScene("second");
        Assert.Null(LanternKeeper.Instance);     // services live and die with their scene
        LanternKeeper.Instance?.Light();         // and callers tolerate their absence
        // end snippet
    }
}
