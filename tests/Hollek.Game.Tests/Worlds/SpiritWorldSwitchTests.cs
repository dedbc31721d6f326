/*
 * Checks when a button press, a direct call or a trigger zone moves Hollek between the worlds, and
 * what that does to the layers, the CanEnter gate and the subscribers. The constructor builds a
 * new wanderer for each test, standing away from the origin, and records the notifications in
 * order. Button tests first let the clock pass exitDelta, two seconds here, when they expect a
 * switch; direct calls need no such wait. Zone tests place a trigger at the origin and walk him in
 * and out.
 */
using System.Numerics;
using Hollek.Engine.Audio;
using Hollek.Engine.Physics;
using Hollek.Game.Core;
using Hollek.Game.Player;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds;

namespace Hollek.Game.Tests.Worlds;

public sealed class SpiritWorldSwitchTests : GameTest
{
    private readonly HollekSpiritWorld world;
    private readonly Engine.Scenes.GameObject colliders;
    /// <summary>
    /// Each entry includes inSpiritWorld as read inside the callback, so "enter True" also shows
    /// that the flag is set before subscribers are told.
    /// </summary>
    private readonly List<string> heard = new();

    public SpiritWorldSwitchTests()
    {
        Make<InputManager>("Input");
        var hollek = Make("Hollek");
        hollek.Layer = Layers.HOLLEK_HUMAN;
        hollek.Transform.Position = Outside;
        hollek.AddComponent<Rigidbody>().IsKinematic = true;
        colliders = Make("Colliders", hollek.Transform);
        colliders.Layer = Layers.HOLLEK_HUMAN;
        colliders.AddComponent<HollekColliders>();
        colliders.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 1.35f);
        world = hollek.AddComponent<HollekSpiritWorld>();
        world.exitDelta = 2f;
        world.audioOnWorldChange = hollek.AddComponent<AudioSource>();
        world.SubscribeToSpiritWorld(() => heard.Add($"enter {world.inSpiritWorld}"), () => heard.Add($"exit {world.inSpiritWorld}"));
        // One frame lets the components start before a test body acts on them.
        Host.RunFrames(1);
    }

    private static readonly Vector3 Outside = new(-10f, 0f, 0f);

    /// <summary>A zone of the given kind around the origin, where <see cref="WalkIn"/> puts the wanderer.</summary>
    private void Zone<T>() where T : Engine.Scenes.Component, new()
    {
        var zone = Make("Zone");
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector2(2f, 2f);
        box.IsTrigger = true;
        zone.AddComponent<T>();
    }

    private void WalkIn() => MoveTo(Vector3.Zero);

    private void WalkOut() => MoveTo(Outside);

    private void MoveTo(Vector3 position)
    {
        world.Transform.Position = position;
        // The zones react to the new position only as frames run, so callers can assert right
        // after a move.
        Host.RunFrames(2);
    }

    private void PressFor(float seconds)
    {
        Host.Hold("SpiritWorld");
        Host.RunSeconds(seconds);
        Host.Release("SpiritWorld");
        // The switch happens on release, so one more frame is needed for the release to be
        // noticed.
        Host.RunFrames(1);
    }

    [Fact]
    public void A_press_before_exitDelta_does_nothing_and_leaves_nothing_pending()
    {
        Host.RunSeconds(1f);
        PressFor(0.1f);
        // The press ended after about 1.1 seconds, short of exitDelta. Running on past 2 seconds
        // would expose a press that had been remembered and carried out late.
        Host.RunSeconds(2f);
        Assert.False(world.inSpiritWorld);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_press_held_across_exitDelta_switches_once_on_release_and_moves_both_layers()
    {
        Host.RunSeconds(1f);
        // Held from about 1 to 11 seconds, the press begins too early but is released late enough.
        // What counts is the time of release, and the long hold still gives a single notification.
        PressFor(10f);
        Assert.True(world.inSpiritWorld);
        Assert.Equal(new[] { "enter True" }, heard);
        Assert.Equal(Layers.HOLLEK_SPIRIT, world.GameObject.Layer);
        Assert.Equal(Layers.HOLLEK_SPIRIT, colliders.Layer);
        Host.RunSeconds(2f);
        PressFor(0.1f);
        Assert.False(world.inSpiritWorld);
        Assert.Equal(Layers.HOLLEK_HUMAN, colliders.Layer);
        Assert.Equal("exit False", heard[^1]);
    }

    [Fact]
    public void A_gate_closed_before_the_release_drops_the_press_and_blocks_direct_calls()
    {
        Host.RunSeconds(2f);
        Host.Hold("SpiritWorld");
        Host.RunFrames(2);
        // Closing the gate between press and release must discard the press; opening it again
        // below may not revive it.
        world.CanEnter = false;
        Host.Release("SpiritWorld");
        Host.RunFrames(1);
        world.EnterSpiritWorld();
        Assert.False(world.inSpiritWorld);
        world.CanEnter = true;
        Host.RunFrames(1);
        Assert.False(world.inSpiritWorld);
        Assert.Contains("Can enter spirit world: False", Host.Log.Lines(Engine.Diagnostics.LogLevel.Information));
    }

    /// <summary>A press begun without control (skipping the loading screen, a cut-scene) is not a switch once control is back; the next press is.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_begun_while_controls_are_off_switches_nothing_when_let_go_after_they_return(bool alsoHeldAtTheStart)
    {
        var input = InputManager.Instance!;
        Host.RunSeconds(2f);
        // In this case the button is already down when the controls go off, so a press begun with
        // control and interrupted must be dropped as well.
        if (alsoHeldAtTheStart) Host.Hold("SpiritWorld");
        input.DisableControls();
        Host.Hold("SpiritWorld");
        Host.RunSeconds(1f);
        input.EnableControls();
        Host.RunSeconds(1f);
        Host.Release("SpiritWorld");
        // The extra second would reveal a switch that came late; the short press after it shows
        // that input still works.
        Host.RunSeconds(1f);
        Assert.False(world.inSpiritWorld);
        Assert.Empty(heard);
        PressFor(0.1f);
        Assert.True(world.inSpiritWorld);
    }

    [Fact]
    public void Entering_the_world_already_entered_notifies_again()
    {
        world.EnterSpiritWorld();
        // Entering does not check the current world, so subscribers must cope with repeated enter
        // notifications.
        world.EnterSpiritWorld();
        Assert.Equal(new[] { "enter True", "enter True" }, heard);
    }

    [Fact]
    public void A_spirit_world_object_destroyer_is_gone_from_the_first_spirit_frame_for_good()
    {
        var gone = Make<SpiritWorldObjectDestroyer>("Bridge");
        world.EnterSpiritWorld();
        Host.RunFrames(1);
        world.ExitSpiritWorld();
        Host.RunFrames(1);
        // The variable still holds a reference, so this passes only through the component's own
        // equality operator, which treats a destroyed component as null.
        Assert.True(gone == null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Entering_an_only_human_zone_while_the_button_is_held_sends_him_home_at_once_and_drops_the_press(bool fromTheSpiritWorld)
    {
        Zone<OnlyHumanZone>();
        if (fromTheSpiritWorld) world.EnterSpiritWorld();
        // Drops the "enter True" of the setup, leaving only what the zone causes.
        heard.Clear();
        Host.RunSeconds(2f);
        Host.Hold("SpiritWorld");
        Host.RunFrames(2);
        WalkIn();
        Assert.False(world.inSpiritWorld);
        // The button is still down here, so the exit comes from the zone and not from a release.
        // Coming from the human world there is nothing to leave, and nobody is notified.
        Assert.Equal(fromTheSpiritWorld ? new[] { "exit False" } : Array.Empty<string>(), heard);
        Host.Release("SpiritWorld");
        Host.RunSeconds(1f);
        Assert.False(world.inSpiritWorld);
        Assert.False(world.CanEnter);
        Assert.Equal(fromTheSpiritWorld ? new[] { "exit False" } : Array.Empty<string>(), heard);
    }

    [Fact]
    public void Leaving_an_only_human_zone_opens_the_gate_even_if_it_was_closed_before_he_entered()
    {
        Zone<OnlyHumanZone>();
        world.CanEnter = false;
        WalkIn();
        WalkOut();
        // Leaving sets the gate open outright instead of restoring its value from before the
        // entry, so a closure made elsewhere does not outlast a visit.
        Assert.True(world.CanEnter);
        Host.RunSeconds(2f);
        PressFor(0.1f);
        Assert.True(world.inSpiritWorld);
    }

    [Fact]
    public void Entering_an_only_human_zone_while_held_in_the_spirit_world_leaves_him_there()
    {
        Zone<OnlyHumanZone>();
        world.EnterSpiritWorld();
        // The closed gate holds him in the spirit world too: the zone's attempt to send him home
        // has no effect and sends no notification.
        world.CanEnter = false;
        WalkIn();
        Assert.True(world.inSpiritWorld);
        Assert.Equal(Layers.HOLLEK_SPIRIT, colliders.Layer);
        Assert.Equal(new[] { "enter True" }, heard);
    }

    [Fact]
    public void The_ability_zone_opens_the_gate_on_its_first_entry_only()
    {
        Zone<SpiritWorldAbilityEnablerTrigger>();
        world.CanEnter = false;
        WalkIn();
        Assert.True(world.CanEnter);
        // Closing the gate by hand makes the second entry telling: it would read true again if the
        // zone still acted.
        world.CanEnter = false;
        WalkOut();
        WalkIn();
        Assert.False(world.CanEnter);
    }
}
