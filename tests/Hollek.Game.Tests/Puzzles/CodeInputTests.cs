/*
 * Checks two components that watch the controls for a typed sequence and then send a message to
 * their receivers. Keys builds the one that takes Key values and Tokens the one that takes
 * strings; both place it in a zone at the origin and point it at a door that counts openings.
 * Tests run a frame so the component starts, type with Type or Press, and read the door's count.
 * The wanderer begins outside the zone, so zone-bound codes stay deaf until StandAt brings him in.
 */
using System.Numerics;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Input;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Player;
using Hollek.Game.Player.Touch;
using Hollek.Game.Puzzles.Codes;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Puzzles;

/// <summary>Codes typed with the game's controls; presses last three frames with three frames between them unless said.</summary>
public sealed class CodeInputTests : GameTest
{
    /// <summary>
    /// Receives the message \"Open\" through its game object; the component under test knows only
    /// that text, so the method's name must match it.
    /// </summary>
    private sealed class Door : Component
    {
        public int opened;

        public void Open() => opened++;
    }

    private static readonly Vector3 Inside = Vector3.Zero;
    private static readonly Vector3 Outside = new(6f, 0f, 0f);

    private readonly Door door;
    private readonly GameObject wanderer;

    public CodeInputTests()
    {
        Make<InputManager>("Input");
        door = Make<Door>("Door");
        wanderer = MakeWanderer(Outside);
    }

    /// <summary>
    /// Zone presence matters here only when onlyTrigger is set, so by default the code can be typed
    /// from outside.
    /// </summary>
    private KeyboardCodeInput Keys(bool onlyTrigger = false, float timeBetweenKeyPress = 1f, float timeForCode = 5f, params Key[] code) =>
        MakeZone<KeyboardCodeInput>("Code", Inside, c =>
        {
            c.code = code.ToList();
            c.receivers.Add(door.GameObject);
            c.message = "Open";
            c.onlyTrigger = onlyTrigger;
            c.timeBetweenKeyPress = timeBetweenKeyPress;
            c.timeForCode = timeForCode;
        });

    /// <summary>
    /// The zone switch has the opposite sense to that of Keys: ignoreCollider true means the
    /// wanderer may stand anywhere.
    /// </summary>
    private KeyboardCodeInput2 Tokens(bool ignoreCollider, float timeForCode = 5f, params string[] code) =>
        MakeZone<KeyboardCodeInput2>("Code2", Inside, c =>
        {
            c.cheatCode = code.ToList();
            c.receivers.Add(door.GameObject);
            c.message = "Open";
            c.ignoreCollider = ignoreCollider;
            c.timeForCode = timeForCode;
        });

    /// <summary>
    /// A leading minus presses the named axis at -1, so \"-Horizontal\" becomes
    /// Press(\"Horizontal\", -1f), which is left.
    /// </summary>
    private void Type(params string[] keys)
    {
        foreach (var key in keys)
        {
            if (key.StartsWith('-')) Press(key[1..], -1f);
            else Press(key);
        }
    }

    private void StandAt(Vector3 where)
    {
        wanderer.Transform.Position = where;
        Host.RunFrames(2);
    }

    [Fact]
    public void The_four_controls_typed_in_order_send_the_message_once_per_code()
    {
        Keys(code: new[] { Key.Left, Key.Right, Key.Space, Key.X });
        Host.RunFrames(1);
        Type("-Horizontal", "Horizontal", "SpiritWorld", "Fire");
        Assert.Equal(1, door.opened);
        // Three right keys after a sent code add nothing, which shows that progress went back to
        // zero; only the fourth sends again.
        Type("-Horizontal", "Horizontal", "SpiritWorld");
        Assert.Equal(1, door.opened);
        Type("Fire");
        Assert.Equal(2, door.opened);
    }

    [Fact]
    public void A_code_sent_to_the_konami_listener_turns_the_spirit_head_red_as_see_through_as_it_was()
    {
        var head = Make("SpiritHead", wanderer.Transform);
        head.AddComponent<HollekSpiritHeadMarker>();
        var sprite = head.AddComponent<SpriteRenderer>();
        sprite.color = new Color(1f, 1f, 1f, 0.4f);
        var listener = Make<KonamiCodeListener>("Secret");
        var code = Keys(code: new[] { Key.X, Key.Space });
        // Replaces the receivers set by Keys, so the message goes to the listener and not to the
        // door.
        code.receivers = new List<GameObject> { listener.GameObject };
        code.message = "Konami";
        Host.RunFrames(1);
        Type("Fire", "SpiritWorld");
        // Only the colour channels change; the alpha of 0.4 must survive.
        Assert.Equal(new Color(1f, 0f, 0f, 0.4f), sprite.color);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_held_key_counts_once_until_it_is_let_go(bool releasedBetween, int opened)
    {
        Keys(code: new[] { Key.Left, Key.Left, Key.Space });
        Host.RunFrames(1);
        if (releasedBetween) Type("-Horizontal", "-Horizontal");
        else Press("Horizontal", -1f, frames: 30);
        Type("SpiritWorld");
        Assert.Equal(opened, door.opened);
    }

    /// <summary>
    /// With presses 0.8 s apart the fourth comes 2.4 s after the first: too late for a limit of 2,
    /// in time for 3. A gap of 1.1 s fails on the 1 s pause limit alone.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 5f, 1)]
    [InlineData(1.1f, 1f, 5f, 0)]
    [InlineData(0.8f, 1f, 2f, 0)]
    [InlineData(0.8f, 1f, 3f, 1)]
    public void A_long_pause_or_a_slow_code_starts_it_over(float pause, float timeBetweenKeyPress, float timeForCode, int opened)
    {
        Keys(timeBetweenKeyPress: timeBetweenKeyPress, timeForCode: timeForCode, code: new[] { Key.Left, Key.Right, Key.Space, Key.X });
        Host.RunFrames(1);
        foreach (var key in new[] { "-Horizontal", "Horizontal", "SpiritWorld", "Fire" })
        {
            Type(key);
            // Type itself takes six frames, a tenth of a second at 60 frames a second, so
            // subtracting it makes presses start exactly pause seconds apart.
            Host.RunSeconds(pause - 0.1f);
        }
        Assert.Equal(opened, door.opened);
    }

    [Fact]
    public void With_onlyTrigger_it_listens_only_while_the_wanderer_stands_in_its_zone()
    {
        var code = Keys(onlyTrigger: true, code: new[] { Key.Space, Key.X });
        Host.RunFrames(1);
        Type("SpiritWorld", "Fire");
        Assert.Equal(0, door.opened);
        // Outside the zone the component itself is disabled, not merely inattentive.
        Assert.False(code.Enabled);
        StandAt(Inside);
        Type("SpiritWorld", "Fire");
        Assert.Equal(1, door.opened);
    }

    [Fact]
    public void A_code_holding_a_key_the_controls_never_give_is_reported_at_start_and_stays_off()
    {
        var code = Keys(code: new[] { Key.Up, Key.Space, Key.B });
        Host.RunFrames(1);
        var error = Assert.Single(Host.Log.Lines(LogLevel.Error));
        // The message names just the keys that cannot be typed; Space is valid and is left out.
        Assert.Contains("object /Code: field KeyboardCodeInput.code: \"Konami Code\" holds Up, B", error);
        Assert.False(code.Enabled);
    }

    [Fact]
    public void The_token_code_is_entered_with_keys_and_pads_and_fires_only_once()
    {
        var code = Tokens(ignoreCollider: true, code: new[] { "left", "right", "up", "down", "x", "spirit" });
        Host.RunFrames(1);
        Type("-Horizontal", "Horizontal", "Vertical", "-Vertical", "Fire", "SpiritWorld");
        Assert.Equal(1, door.opened);
        Assert.True(code.Completed);
        // Entering the sequence again, now on the pad, must leave the count at 1, unlike
        // KeyboardCodeInput, which sends after each full code.
        Type("Pad.DPadLeft", "Pad.DPadRight", "Pad.DPadUp", "Pad.DPadDown", "Pad.FaceRight", "Pad.FaceDown");
        Assert.Equal(1, door.opened);
    }

    [Fact]
    public void The_touch_sticks_new_directions_are_tokens_too()
    {
        Tokens(ignoreCollider: true, code: new[] { "up", "left", "spirit" });
        Host.RunFrames(1);
        var stick = Runtime.GetSystem<JoystickAxisState>();
        foreach (var direction in new[] { JoystickCurrentAxis.PositiveY, JoystickCurrentAxis.NegativeX })
        {
            // Down is set for one frame and then cleared, since it stands for a newly pushed
            // direction; leaving it set would not look like a fresh push.
            stick.Down = direction;
            Host.RunFrames(1);
            stick.Down = JoystickCurrentAxis.None;
            Host.RunFrames(2);
        }
        Type("SpiritWorld");
        Assert.Equal(1, door.opened);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_held_direction_is_one_token_until_it_is_let_go(bool releasedBetween, int opened)
    {
        Tokens(ignoreCollider: true, code: new[] { "right", "right", "spirit" });
        Host.RunFrames(1);
        if (releasedBetween) Type("Horizontal", "Horizontal");
        else Press("Horizontal", frames: 30);
        Type("SpiritWorld");
        Assert.Equal(opened, door.opened);
    }

    /// <summary>
    /// With timeForCode 1 the limit is 1.5 s. After a pause of 1.2 the last token comes about 1.4 s
    /// after the first and counts; after 1.5 the code has started over, and the closing \"x\" is
    /// only a first token.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1)]
    [InlineData(1.5f, 0)]
    public void The_token_code_starts_over_after_one_and_a_half_times_its_time(float pause, int opened)
    {
        Tokens(ignoreCollider: true, timeForCode: 1f, code: new[] { "x", "spirit", "x" });
        Host.RunFrames(1);
        Type("Fire");
        Host.RunSeconds(pause);
        Type("SpiritWorld", "Fire");
        Assert.Equal(opened, door.opened);
    }

    [Fact]
    public void The_token_code_listens_only_in_its_zone_unless_told_to_ignore_it()
    {
        Tokens(ignoreCollider: false, code: new[] { "x", "spirit" });
        Host.RunFrames(1);
        // These tokens, typed outside the zone, are dropped and leave no progress behind.
        Type("Fire", "SpiritWorld");
        Assert.Equal(0, door.opened);
        StandAt(Inside);
        Type("Fire", "SpiritWorld");
        Assert.Equal(1, door.opened);
    }
}
