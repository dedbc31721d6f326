using Hollek.Engine.Audio;
using Hollek.Game.Core;
using Hollek.Game.Player;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds;

namespace Hollek.Game.Tests.Worlds;

public sealed class SpiritWorldSwitchTests : GameTest
{
    private readonly HollekSpiritWorld world;
    private readonly Engine.Scenes.GameObject colliders;
    private readonly List<string> heard = new();

    public SpiritWorldSwitchTests()
    {
        Make<InputManager>("Input");
        var hollek = Make("Hollek");
        hollek.Layer = Layers.HOLLEK_HUMAN;
        colliders = Make("Colliders", hollek.Transform);
        colliders.Layer = Layers.HOLLEK_HUMAN;
        colliders.AddComponent<HollekColliders>();
        world = hollek.AddComponent<HollekSpiritWorld>();
        world.exitDelta = 2f;
        world.audioOnWorldChange = hollek.AddComponent<AudioSource>();
        world.SubscribeToSpiritWorld(() => heard.Add($"enter {world.inSpiritWorld}"), () => heard.Add($"exit {world.inSpiritWorld}"));
        Host.RunFrames(1);
    }

    private void PressFor(float seconds)
    {
        Host.Hold("SpiritWorld");
        Host.RunSeconds(seconds);
        Host.Release("SpiritWorld");
        Host.RunFrames(1);
    }

    [Fact]
    public void A_press_before_exitDelta_does_nothing_and_leaves_nothing_pending()
    {
        Host.RunSeconds(1f);
        PressFor(0.1f);
        Host.RunSeconds(2f);
        Assert.False(world.inSpiritWorld);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_press_held_across_exitDelta_switches_once_on_release_and_moves_both_layers()
    {
        Host.RunSeconds(1f);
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

    [Fact]
    public void Entering_the_world_already_entered_notifies_again()
    {
        world.EnterSpiritWorld();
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
        Assert.True(gone == null);
    }
}
