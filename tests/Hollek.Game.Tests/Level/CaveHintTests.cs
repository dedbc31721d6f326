/*
 * Loads the cave and checks when the hints beneath the Caption object come up and go: the
 * carvings', the altar's and the arena's. The constructor readies a new scene for each test case,
 * and StandAt moves the wanderer straight to the place in question. SolveCarvings brings the level
 * to the state the altar's test starts from. A hint that should be up is judged by Shown, which
 * also needs a visible canvas, while one that should be gone is judged by its own ActiveSelf, so a
 * merely faded canvas can't pass for a finished task.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Core;
using Hollek.Game.Creatures.Spider;
using Hollek.Game.Puzzles.Carvings;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds;

namespace Hollek.Game.Tests.Level;

/// <summary>The cave's hints: each up where its task is, in either world, and gone once the task is done.</summary>
public sealed class CaveHintTests : GameTest
{
    private readonly Transform hollek;

    public CaveHintTests()
    {
        Host.LoadScene("cave");
        Host.RunFrames(2);
        hollek = HollekMarker.Instance!.Transform;
    }

    /// <summary>
    /// The search goes through the parent's transform, so a hint that is switched off is still
    /// found; the checks that ActiveSelf is false depend on that.
    /// </summary>
    private GameObject Hint(string name) => Runtime.FindGameObject("Caption")!.Transform.Find(name)!.GameObject;

    /// <summary>The hint is up and its canvas shows it.</summary>
    private bool Shown(string name) =>
        Hint(name).ActiveInHierarchy && Runtime.FindGameObject("Caption")!.GetComponent<CanvasGroup>()!.alpha > 0f;

    private void StandAt(float x)
    {
        // Setting the position runs no frame by itself, so 0.3 s are played before anything is
        // judged at the new place.
        hollek.Position = hollek.Position with { X = x, Y = 0f };
        Host.RunSeconds(0.3f);
    }

    private void SolveCarvings()
    {
        // At 82.5 the carvings' hint is up while they are unsolved, so its absence further down
        // comes from the solving and not from where he stands.
        StandAt(82.5f);
        var carvings = Runtime.FindGameObject("Carvings")!.GetComponent<RotatingPuzzleManager>()!;
        // Identity is the upright angle for a disc. Turning the parts directly spares the wait for
        // each one to come round; the frames that follow let the manager notice.
        foreach (var piece in carvings.pieces) piece.rotatingPart!.LocalRotation = System.Numerics.Quaternion.Identity;
        Host.RunFrames(2);
        Assert.True(carvings.PuzzleSolved);
        Assert.False(Hint("CarvingsHint").ActiveSelf, "the carvings' hint stayed after they were solved");
        // Solving starts the altar's rise and the camera's look at it, during which he can't be
        // walked. These seconds let both end before a caller holds a direction.
        Host.RunSeconds(3f);
    }

    [Theory]
    [InlineData(70f)]
    [InlineData(73f)]
    [InlineData(75f)]
    [InlineData(79f)]
    [InlineData(82.5f)]
    public void The_carvings_hint_shows_all_along_the_way_by_them(float x)
    {
        StandAt(x);
        Assert.True(Shown("CarvingsHint"), $"no hint at x={x}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_altars_hint_shows_in_either_world_while_the_field_is_raised_and_goes_once_the_rock_rolls_away(bool spirit)
    {
        SolveCarvings();
        if (spirit)
        {
            Host.Tap("SpiritWorld");
            Host.RunSeconds(1f);
            Assert.True(HollekSpiritWorld.Instance!.inSpiritWorld);
        }
        Host.Hold("Horizontal", 1);
        Assert.True(Host.RunUntil(() => hollek.Position.X > 85.8f, 5f), "he never reached the altar");
        Host.Release("Horizontal");
        Host.RunSeconds(1f);
        Assert.True(Shown("AltarHint"), "no hint by the altar");
        var rock = Runtime.FindGameObject("WayOnRock")!;
        var frame = 0;
        // Fire is tapped on the first call, the eleventh and so on. The hint is checked on the
        // fifth, fifteenth and so on, four calls after a tap, so it is seen between taps for as
        // long as the filling lasts.
        Assert.True(Host.RunUntil(() =>
        {
            if (frame++ % 10 == 0) Host.Tap("Fire");
            if (frame % 10 == 5) Assert.True(Shown("AltarHint"), "the hint went while he was filling the carving");
            return !rock.ActiveSelf;
        }, 20f), "the rock never rolled away");
        Host.RunFrames(1);
        Assert.False(Hint("AltarHint").ActiveSelf, "the hint stayed after the rock rolled away");
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
    }

    [Fact]
    public void The_arenas_hint_goes_with_the_spiders_death_and_the_spider_behind_the_ceiling()
    {
        StandAt(51f);
        Assert.True(Hint("DrawingsHint").ActiveSelf, "no hint in the arena");
        // The plates' object can't be found, or isn't active, until the spider has unfolded, so
        // the manager is fetched only after this wait.
        Assert.True(Host.RunUntil(() => Runtime.FindGameObject("Puzzle") is { ActiveInHierarchy: true }, 10f), "the plates never came");
        var plates = Runtime.FindGameObject("Puzzle")!.GetComponent<SpiderPressurePlateManager>()!;
        // Ends the spider's puzzle directly, without walking the plates.
        plates.SolvedAction();
        Host.RunFrames(1);
        Assert.False(Hint("DrawingsHint").ActiveSelf, "the hint stayed after the spider's death");
        // Leaving the arena and coming back would raise the hint again if its zone still answered
        // him.
        StandAt(40f);
        StandAt(52f);
        Assert.False(Hint("DrawingsHint").ActiveSelf, "the hint came back");
        // Dead, it draws back up behind the ceiling, not over it.
        var ceiling = Runtime.FindGameObject("Ceiling")!.Transform.Find("High")!.GameObject.GetComponent<Hollek.Game.Effects.SpriteRow>()!;
        // Order only decides between sprites on the same sorting layer, so both are compared.
        // Inactive sprites are included, so none is missed for being hidden at this moment.
        Assert.All(Runtime.FindGameObject("Spider")!.GetComponentsInChildren<Hollek.Engine.Rendering.SpriteRenderer>(includeInactive: true),
            sprite => Assert.True(sprite.sortingLayer == ceiling.sortingLayer && sprite.orderInLayer < ceiling.orderInLayer, $"{sprite.GameObject.Path} over the ceiling"));
    }
}
