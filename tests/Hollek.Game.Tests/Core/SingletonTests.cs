/*
 * Checks how a singleton component is looked up through its static Instance, using SpaceMarker as
 * the example. A test makes, switches off or destroys marker objects in a headless scene and reads
 * Instance after each step, so the order of steps is what is being tested. The last test is
 * separate and covers a power-of-two helper with a table.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Game.Core;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Core;

public sealed class SingletonTests : GameTest
{
    [Fact]
    public void An_absent_service_is_empty_and_is_searched_for_again_until_it_exists()
    {
        Assert.Null(SpaceMarker.Instance);
        // The second read shows that the first miss changed nothing: a lookup made after the
        // marker exists must still find it.
        Assert.Null(SpaceMarker.Instance);
        var marker = Make<SpaceMarker>("Space");
        Assert.Same(marker, SpaceMarker.Instance);
    }

    [Fact]
    public void An_absent_service_is_found_as_soon_as_its_object_is_switched_on_or_made()
    {
        var later = Make("Later");
        later.SetActive(false);
        var marker = later.AddComponent<SpaceMarker>();
        Assert.Null(SpaceMarker.Instance);
        Host.RunFrames(2);
        // The component exists but its object is switched off, so the lookup gives null even after
        // frames have run.
        Assert.Null(SpaceMarker.Instance);
        later.SetActive(true);
        Assert.Same(marker, SpaceMarker.Instance);
        marker.GameObject.Destroy();
        Host.RunFrames(1);
        Assert.Null(SpaceMarker.Instance);
        var carrier = Make("Carrier");
        Assert.Null(SpaceMarker.Instance);
        var made = carrier.AddComponent<SpaceMarker>();
        Assert.Same(made, SpaceMarker.Instance);
    }

    [Fact]
    public void Two_services_log_and_raise_on_the_first_lookup_only_then_the_first_found_is_kept()
    {
        var first = Make<SpaceMarker>("First");
        Make<SpaceMarker>("Second");
        // With two markers the first lookup throws. The later one returns the first marker, and
        // the single error line shows that it did not log again.
        var e = Assert.Throws<SingletonException>(() => SpaceMarker.Instance);
        Assert.Equal("Object not found of type: SpaceMarker", e.Message);
        Assert.Contains("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it. First",
            Host.Log.Lines(LogLevel.Error));
        Assert.Same(first, SpaceMarker.Instance);
        Assert.Single(Host.Log.Lines(LogLevel.Error));
    }

    [Fact]
    public void After_the_service_is_destroyed_the_next_lookup_finds_its_replacement()
    {
        var old = Make<SpaceMarker>("Old");
        Assert.Same(old, SpaceMarker.Instance);
        old.GameObject.Destroy();
        Host.RunFrames(1);
        var replacement = Make<SpaceMarker>("New");
        Assert.Same(replacement, SpaceMarker.Instance);
    }

    /// <summary>
    /// Exact powers come back unchanged (2 gives 2), others round up (3 gives 4, 1000 gives 1024),
    /// and zero or negative input gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(1000, 1024)]
    [InlineData(1 << 30, 1 << 30)]
    [InlineData(0, 0)]
    [InlineData(-7, 0)]
    public void Closest_power_of_two(int x, int expected) =>
        Assert.Equal(expected, DequeUtility.Utility.ClosestPowerOfTwoGreaterThan(x));
}
