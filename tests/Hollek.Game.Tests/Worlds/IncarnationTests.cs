/*
 * Tests how objects of the human and the spirit world fade when the wanderer switches between the
 * two. The constructor creates the switch (world) and the registry that incarnations join; Build
 * then makes one object of a named kind, and tests call EnterSpiritWorld or ExitSpiritWorld, let
 * time run and compare alphas. The world and registry must exist before Build, because an
 * incarnation is set for the current world as it comes up. Expected values follow from the
 * registry's speed of 0.4 alpha per second.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Rendering.Effects;
using Hollek.Engine.Scenes;
using Hollek.Game.Player;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds;

namespace Hollek.Game.Tests.Worlds;

public sealed class IncarnationTests : GameTest
{
    /// <summary>
    /// Seconds for a fade from 0 to 1 at the registry's speed: 1 / 0.4 = 2.5. Changing that speed
    /// means changing this too.
    /// </summary>
    private const float FullFade = 2.5f;
    /// <summary>
    /// Worth 0.05 s of fading at 0.4 per second, which absorbs a few frames of difference in when a
    /// fade begins.
    /// </summary>
    private const float Tolerance = 0.02f;

    private readonly HollekSpiritWorld world;
    private readonly SpiritWorld registry;

    public IncarnationTests()
    {
        Make<InputManager>("Input");
        world = Make<HollekSpiritWorld>("Hollek");
        registry = Make<SpiritWorld>("SpiritWorld");
        // Lets the switch and the registry start before a test builds anything that depends on
        // them.
        Host.RunFrames(1);
    }

    /// <summary>An incarnation as the level builds one, with the alphas it shows.</summary>
    private sealed record Built(Incarnation Incarnation, SpriteRenderer Sprite, SpriteEffect? Effect, SpriteRenderer[] Sprites)
    {
        /// <summary>
        /// Grass shows its alpha through its effect and leaves the sprite's alone; the other kinds
        /// are read from the sprite.
        /// </summary>
        public float Alpha => Effect is GrassWaveEffect grass ? grass.alpha : Sprite.color.A;
    }

    /// <summary>
    /// Builds the object inactive with its parts and settings, then activates it, as a scene load does,
    /// so that creation already sees the whole object.
    /// </summary>
    private Built Build(string kind, Action<Incarnation>? configure = null)
    {
        var go = Make(kind);
        go.SetActive(false);
        var sprite = go.AddComponent<SpriteRenderer>();
        // Three different channel values, so that a fade which touched more than the alpha would
        // be noticed.
        sprite.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        // Kinds are type names, except "HumanObject+ColorEffect", which is a HumanObject with an
        // effect beside it. The effect goes on before the incarnation, and null means the kind is
        // tested without one.
        SpriteEffect? effect = kind switch
        {
            nameof(SimpleSpiritEasyColor) or "HumanObject+ColorEffect" => go.AddComponent<ColorEffect>(),
            nameof(CollectibleHumanObject) => go.AddComponent<PlasmaRainbowEffect>(),
            nameof(HumanGrassObject) => go.AddComponent<GrassWaveEffect>(),
            _ => null,
        };
        var sprites = new[] { sprite };
        if (kind is nameof(SimpleSpiritCollection) or nameof(SimpleHumanObjectCollection))
        {
            var leaf = Make("Leaf", go.Transform).AddComponent<SpriteRenderer>();
            var hidden = Make("Hidden", go.Transform);
            // An inactive child with an alpha of its own, 0.25. It is left out of the returned
            // sprites because a collection is expected not to touch it.
            hidden.SetActive(false);
            hidden.AddComponent<SpriteRenderer>().color = Color.White.WithAlpha(0.25f);
            sprites = [sprite, leaf];
        }
        Incarnation incarnation = kind switch
        {
            nameof(SimpleSpirit) => go.AddComponent<SimpleSpirit>(),
            nameof(SpiritAlphaClamp) => go.AddComponent<SpiritAlphaClamp>(),
            nameof(SimpleSpiritEasyColor) => go.AddComponent<SimpleSpiritEasyColor>(),
            nameof(SimpleSpiritCollection) => go.AddComponent<SimpleSpiritCollection>(),
            nameof(SimpleHumanObjectCollection) => go.AddComponent<SimpleHumanObjectCollection>(),
            nameof(HumanObject) or "HumanObject+ColorEffect" => go.AddComponent<HumanObject>(),
            nameof(CollectibleHumanObject) => go.AddComponent<CollectibleHumanObject>(),
            nameof(HumanGrassObject) => go.AddComponent<HumanGrassObject>(),
            _ => throw new ArgumentException(kind),
        };
        // Runs while the object is still inactive, so the settings are there before the
        // incarnation comes up and reads them.
        configure?.Invoke(incarnation);
        go.SetActive(true);
        return new Built(incarnation, sprite, effect, sprites);
    }

    /// <summary>
    /// Runs frame by frame and fails if an alpha jumps further than the registry's speed allows in
    /// one frame, with 1e-4 added for float rounding. It suits objects that fade at the registry's
    /// speed or slower.
    /// </summary>
    private void RunAndCheckSmooth(float seconds, params Built[] built)
    {
        var maxStep = registry.alphaSpeed * Host.FrameTime + 1e-4f;
        // Rounded before the cast, since the float division can land just under a whole number and
        // truncation would then drop a frame.
        for (var i = 0; i < (int)MathF.Round(seconds / Host.FrameTime); i++)
        {
            // ToArray takes the values now; a lazy query would be evaluated after the frame and
            // compare each alpha with itself.
            var before = built.Select(b => b.Alpha).ToArray();
            Host.RunFrames(1);
            for (var j = 0; j < built.Length; j++) Assert.InRange(MathF.Abs(built[j].Alpha - before[j]), 0f, maxStep);
        }
    }

    [Theory]
    [InlineData(nameof(SimpleSpirit))]
    [InlineData(nameof(SimpleSpiritEasyColor))]
    [InlineData(nameof(SimpleSpiritCollection))]
    public void A_spirit_stays_invisible_in_the_human_world_and_fades_in_over_two_and_a_half_seconds_on_entry(string kind)
    {
        var spirit = Build(kind);
        // Longer than a full fade, so a spirit wrongly fading in would be fully visible by now.
        Host.RunSeconds(3f);
        Assert.All(spirit.Sprites, s => Assert.Equal(0f, s.color.A));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), spirit.Sprite.color);

        world.EnterSpiritWorld();
        Host.RunSeconds(FullFade / 2);
        Assert.All(spirit.Sprites, s => Assert.Equal(0.5f, s.color.A, Tolerance));
        Host.RunSeconds(FullFade / 2);
        // One extra frame covers rounding in the summed steps, so the end value can be compared
        // exactly.
        Host.RunFrames(1);
        Assert.All(spirit.Sprites, s => Assert.Equal(1f, s.color.A));
        if (spirit.Effect is not null) Assert.Equal(1f, spirit.Effect.alpha);
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
    }

    [Theory]
    [InlineData(nameof(HumanObject))]
    [InlineData("HumanObject+ColorEffect")]
    [InlineData(nameof(CollectibleHumanObject))]
    [InlineData(nameof(HumanGrassObject))]
    public void A_human_object_shown_in_the_human_world_fades_out_what_it_shows_on_entry(string kind)
    {
        var human = Build(kind);
        Host.RunSeconds(1f);
        Assert.Equal(1f, human.Alpha);

        world.EnterSpiritWorld();
        Host.RunSeconds(FullFade / 2);
        Assert.Equal(0.5f, human.Alpha, Tolerance);
        Host.RunSeconds(FullFade / 2);
        Host.RunFrames(1);
        Assert.Equal(0f, human.Alpha);
        // Grass must keep its sprite at 1, since the effect does the fading. Any other effect has
        // to follow down to 0, and a plain HumanObject has a null effect, which matches neither
        // case.
        switch (human.Effect)
        {
            case GrassWaveEffect:
                Assert.Equal(1f, human.Sprite.color.A);
                break;
            case { } effect:
                Assert.Equal(0f, effect.alpha);
                break;
        }
    }

    [Fact]
    public void A_human_object_collection_starts_invisible_and_fades_in_over_two_and_a_half_seconds_from_the_scene_start()
    {
        var collection = Build(nameof(SimpleHumanObjectCollection));
        var hidden = collection.Incarnation.Transform.Find("Hidden")!.GameObject.GetComponent<SpriteRenderer>()!;
        Host.RunFrames(1);
        // After one frame at most one step of the fade has happened, which stays below 0.01. No
        // world switch is needed to start this fade.
        Assert.All(collection.Sprites, s => Assert.InRange(s.color.A, 0f, 0.01f));
        Host.RunSeconds(FullFade / 2);
        Assert.All(collection.Sprites, s => Assert.Equal(0.5f, s.color.A, Tolerance));
        Host.RunSeconds(FullFade / 2);
        Assert.All(collection.Sprites, s => Assert.Equal(1f, s.color.A));
        Assert.Equal(0.25f, hidden.color.A);
    }

    /// <summary>
    /// A spirit with speed 1.5 is given 0.4 unless it ignores the registry, and then even 0 stands
    /// and it does not fade. A HumanObject keeps 1.5 either way, but with 0 it takes 0.4, even when
    /// told to ignore.
    /// </summary>
    [Theory]
    [InlineData(nameof(SimpleSpirit), 1.5f, false, 0.4f)]
    [InlineData(nameof(SimpleSpirit), 1.5f, true, 1.5f)]
    [InlineData(nameof(SimpleSpirit), 0f, true, 0f)]
    [InlineData(nameof(HumanObject), 1.5f, false, 1.5f)]
    [InlineData(nameof(HumanObject), 1.5f, true, 1.5f)]
    [InlineData(nameof(HumanObject), 0f, true, 0.4f)]
    public void A_human_object_keeps_its_own_speed_and_a_spirit_takes_the_registry_speed_unless_it_ignores_it(
        string kind, float ownSpeed, bool ignoreParentSpeed, float expected)
    {
        var built = Build(kind, i =>
        {
            i.alphaSpeed = ownSpeed;
            i.ignoreParentSpeed = ignoreParentSpeed;
        });
        Host.RunFrames(1);
        Assert.Equal(expected, built.Incarnation.alphaSpeed);

        var start = built.Alpha;
        world.EnterSpiritWorld();
        Host.RunSeconds(0.5f);
        // The absolute difference serves both directions, as spirits rise and human objects fall.
        // A speed of 1.5 gives 0.75 after half a second, and 0.4 gives 0.2.
        Assert.Equal(expected * 0.5f, MathF.Abs(built.Alpha - start), Tolerance);
    }

    /// <summary>
    /// Half a second moves each alpha by 0.2, and a quarter second back by 0.1, leaving 0.1 and
    /// 0.9. The last half second is longer than the 0.25 s still needed, so both come to rest
    /// exactly at 0 and 1.
    /// </summary>
    [Fact]
    public void Switching_twice_within_a_second_reverses_every_fade_from_its_current_alpha()
    {
        var spirit = Build(nameof(SimpleSpiritCollection));
        var human = Build(nameof(HumanObject));
        Host.RunFrames(1);

        world.EnterSpiritWorld();
        RunAndCheckSmooth(0.5f, spirit, human);
        Assert.Equal(0.2f, spirit.Alpha, Tolerance);
        Assert.Equal(0.8f, human.Alpha, Tolerance);

        world.ExitSpiritWorld();
        RunAndCheckSmooth(0.25f, spirit, human);
        Assert.Equal(0.1f, spirit.Alpha, Tolerance);
        Assert.Equal(0.9f, human.Alpha, Tolerance);
        RunAndCheckSmooth(0.5f, spirit, human);
        Assert.Equal(0f, spirit.Alpha);
        Assert.Equal(1f, human.Alpha);
    }

    /// <summary>
    /// With clamp on, the range replaces 0 and 1 as the ends of the fade; with it off, min and max
    /// are ignored. SpiritAlphaClamp has no such switch here, so its row's clamp value is unused,
    /// and it rests at min in the human world and max in the spirit world.
    /// </summary>
    [Theory]
    [InlineData(nameof(HumanObject), true, 0.3f, 1f, 0.3f, 1f)]
    [InlineData(nameof(HumanObject), true, 0f, 0.7f, 0f, 0.7f)]
    [InlineData(nameof(HumanObject), false, 0.3f, 0.7f, 0f, 1f)]
    [InlineData(nameof(SpiritAlphaClamp), true, 0.2f, 0.6f, 0.6f, 0.2f)]
    public void A_clamped_incarnation_never_fades_beyond_its_range_in_either_world(
        string kind, bool clamp, float min, float max, float inSpiritWorld, float inHumanWorld)
    {
        var built = Build(kind, i =>
        {
            if (i is HumanObject human)
            {
                human.clamp = clamp;
                human.minVal = min;
                human.maxVal = max;
            }
            if (i is SpiritAlphaClamp spirit)
            {
                spirit.minAlpha = min;
                spirit.maxAlpha = max;
            }
        });
        // Twice the full fade before each check, so that the alpha has settled at its limit and is
        // not caught on the way.
        Host.RunSeconds(2 * FullFade);
        world.EnterSpiritWorld();
        Host.RunSeconds(2 * FullFade);
        Assert.Equal(inSpiritWorld, built.Alpha, 4);
        world.ExitSpiritWorld();
        Host.RunSeconds(2 * FullFade);
        Assert.Equal(inHumanWorld, built.Alpha, 4);
    }

    /// <summary>
    /// A spirit is activated when built in the spirit world and a human object when built in the
    /// human world; the rows cover all four pairs.
    /// </summary>
    [Theory]
    [InlineData(nameof(SimpleSpirit), false, false)]
    [InlineData(nameof(SimpleSpirit), true, true)]
    [InlineData(nameof(HumanObject), false, true)]
    [InlineData(nameof(HumanObject), true, false)]
    public void An_incarnation_registered_in_either_world_is_set_for_that_world(string kind, bool inSpiritWorld, bool activated)
    {
        if (inSpiritWorld) world.EnterSpiritWorld();
        var built = Build(kind);
        // Checked before any frame runs, so registration has to happen while Build activates the
        // object.
        Assert.Equal(activated, built.Incarnation.Activated);
        Host.RunSeconds(FullFade + 0.1f);
        Assert.Equal(activated ? 1f : 0f, built.Alpha);
    }

    [Fact]
    public void A_switch_preset_to_the_spirit_world_still_leaves_the_registry_in_the_human_world_until_the_first_switch()
    {
        // Sets the field without calling EnterSpiritWorld, so the registry hears of no switch and
        // new spirits are still treated as being in the human world.
        world.inSpiritWorld = true;
        var spirit = Build(nameof(SimpleSpirit));
        Host.RunSeconds(1f);
        Assert.False(spirit.Incarnation.Activated);
        Assert.Equal(0f, spirit.Alpha);
    }

    [Theory]
    [InlineData(nameof(SimpleSpirit))]
    [InlineData(nameof(SimpleHumanObjectCollection))]
    public void A_destroyed_incarnation_leaves_its_set(string kind)
    {
        var built = Build(kind);
        var other = Build(kind);
        Assert.Contains(built.Incarnation, registry.GetSpirits().Concat(registry.GetHumanObjects()));

        built.Incarnation.GameObject.Destroy();
        Host.RunFrames(1);
        // Switching both ways makes the registry go through its sets, where a destroyed member
        // left behind could log an error.
        world.EnterSpiritWorld();
        world.ExitSpiritWorld();

        var all = registry.GetSpirits().Concat(registry.GetHumanObjects()).ToArray();
        Assert.DoesNotContain(built.Incarnation, all);
        // Both sets are joined so that one check serves spirits and human objects, and the second
        // object shows that just the destroyed one was removed.
        Assert.Equal(new[] { other.Incarnation }, all);
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
    }

    [Fact]
    public void Without_a_registry_an_incarnation_keeps_to_itself_and_logs_nothing()
    {
        registry.GameObject.Destroy();
        Host.RunFrames(1);
        var spirit = Build(nameof(SimpleSpirit));
        var human = Build(nameof(HumanObject));
        // With the registry gone, the switch reaches neither object: the spirit stays at 0 and the
        // human object at 1.
        world.EnterSpiritWorld();
        Host.RunSeconds(1f);
        Assert.Equal(0f, spirit.Alpha);
        Assert.Equal(1f, human.Alpha);
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
        Assert.Empty(Host.Log.Lines(LogLevel.Warning));
    }

    [Theory]
    [InlineData(nameof(HumanGrassObject), "GrassWaveEffect")]
    [InlineData(nameof(SimpleSpiritEasyColor), "ColorEffect")]
    public void A_missing_effect_is_reported_once_with_the_object_and_the_fade_goes_on(string kind, string effect)
    {
        // Made by hand, because Build would add the very effect whose absence is tested.
        var go = Make("Tuft");
        go.AddComponent<SpriteRenderer>();
        if (kind == nameof(HumanGrassObject)) go.AddComponent<HumanGrassObject>();
        else go.AddComponent<SimpleSpiritEasyColor>();
        Host.RunFrames(2);
        world.EnterSpiritWorld();
        Host.RunSeconds(1f);
        // Comparing with a one-element array also checks the count: starting up, a switch and a
        // second of fading must not repeat the message.
        Assert.Equal(new[] { $"/Tuft#{kind}: needs {effect}" }, Host.Log.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_sprite_of_both_worlds_made_in_the_spirit_world_shows_the_spirit_colour_from_its_first_frame_and_blends_back()
    {
        var human = new Color(0f, 1f, 0f, 1f);
        var spirit = new Color(1f, 0f, 1f, 0.5f);
        // Entered before the object exists, so the sprite has to take the spirit colour directly
        // instead of blending towards it.
        world.EnterSpiritWorld();
        var go = Make("Stone");
        go.SetActive(false);
        var sprite = go.AddComponent<SpriteRenderer>();
        var both = go.AddComponent<SpiritAndHuman>();
        both.humanColor = human;
        both.spiritColor = spirit;
        go.SetActive(true);
        Host.RunFrames(1);
        Assert.Equal(spirit, sprite.color);

        world.ExitSpiritWorld();
        Host.RunSeconds(FullFade / 2);
        AssertColor(Color.Lerp(human, spirit, 0.5f), sprite.color);
        world.EnterSpiritWorld();
        // Turning back halfway, the blend continues from 0.5: a quarter of the full time adds 0.25
        // and gives 0.75. The remaining 0.25 needs 0.625 s, well within the full fade run next.
        Host.RunSeconds(FullFade / 4);
        AssertColor(Color.Lerp(human, spirit, 0.75f), sprite.color);
        Host.RunSeconds(FullFade);
        Assert.Equal(spirit, sprite.color);
    }

    /// <summary>
    /// Here the component is added to an active object and gets its colours afterwards, but before
    /// the first frame runs.
    /// </summary>
    [Fact]
    public void A_sprite_of_both_worlds_made_in_the_human_world_shows_the_human_colour_and_stays_so()
    {
        var go = Make("Stone");
        var sprite = go.AddComponent<SpriteRenderer>();
        var both = go.AddComponent<SpiritAndHuman>();
        both.humanColor = Color.Gray;
        both.spiritColor = Color.Blue;
        Host.RunSeconds(1f);
        Assert.Equal(Color.Gray, sprite.color);
    }

    /// <summary>
    /// Compares channel by channel with Tolerance, because a colour caught in mid-blend may be a
    /// few frames off, while comparing whole colours would demand equality.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, Tolerance);
        Assert.Equal(expected.G, actual.G, Tolerance);
        Assert.Equal(expected.B, actual.B, Tolerance);
        Assert.Equal(expected.A, actual.A, Tolerance);
    }
}
