/*
 * Checks how the manager records found and viewed items, raises its event and decides that the
 * collection is complete. The constructor creates a manager and subscribes heard to it, so each
 * test can compare the stored entries with the ids announced.
 */
using Hollek.Game.Collection;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Collection;

public sealed class CollectibleManagerTests : GameTest
{
    private readonly CollectibleManager manager;
    private readonly List<string> heard = new();

    public CollectibleManagerTests()
    {
        manager = Make<CollectibleManager>("Collection");
        manager.OnCollectibleGet += heard.Add;
    }

    /// <summary>
    /// Both ends are included: Artifacts(2, 53) gives 52 ids, without Collectible1.
    /// </summary>
    private static IEnumerable<string> Artifacts(int from, int to) => Enumerable.Range(from, to - from + 1).Select(n => "Collectible" + n);

    [Fact]
    public void Collecting_an_id_again_keeps_one_entry_and_raises_the_event_each_time()
    {
        manager.SetCollected("Collectible7");
        manager.SetCollected("Collectible7");
        Assert.Equal(new[] { "Collectible7" }, manager.GetCollected());
        Assert.Equal(new[] { "Collectible7", "Collectible7" }, heard);
    }

    /// <summary>
    /// The false rows reach 52 entries or more, yet each lacks one exact id, so a plain count would
    /// pass them wrongly. Markers, myths, numbers above 52 and other letter case do not stand in
    /// for an artifact, and in the last row they do no harm.
    /// </summary>
    public static TheoryData<string[], bool> Sets => new()
    {
        { Artifacts(1, 51).Append("Myth3").ToArray(), false },
        { Artifacts(1, 51).Concat(new[] { "VIEWEDCollectible52", "Collectible53", "collectible52" }).ToArray(), false },
        { Artifacts(2, 53).ToArray(), false },
        { Artifacts(1, 52).ToArray(), true },
        { Artifacts(1, 52).Concat(new[] { "Myth3", "VIEWEDMyth3" }).ToArray(), true },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void All_is_collected_only_with_every_one_of_the_52_artifact_ids(string[] ids, bool all)
    {
        foreach (var id in ids) manager.SetCollected(id);
        Assert.Equal(all, manager.AllCollected());
    }

    [Fact]
    public void Viewing_an_artifact_adds_its_marker_entry()
    {
        manager.SetCollected("Collectible7");
        Assert.False(manager.IsViewed("Collectible7"));
        manager.SetViewed("Collectible7");
        Assert.True(manager.IsViewed("Collectible7"));
        Assert.True(manager.IsCollected("Collectible7"));
        // The marker is an entry of its own beside the id, so one viewed artifact counts as two.
        Assert.Equal(2, manager.CollectedNumber());
        Assert.Equal("VIEWEDCollectible7", heard[^1]);
    }
}
