/*
 * Checks the wanderer's force field: raising and lowering it with the Fire control, the wait
 * between toggles, hits that knock it down, its colliders in the spirit world, and the plate
 * manager that opens a door. The constructor builds one controller with one collider and one
 * sound, and the tests drive it through PressAndRelease. Every sound goes to a recording device,
 * so the number of voices tells how often something was played.
 */
using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Camera;
using Hollek.Game.Player;
using Hollek.Game.Puzzles.Plates;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds;
using Hollek.Game.Worlds.ForceField;

namespace Hollek.Game.Tests.Worlds;

public sealed class ForceFieldTests : GameTest
{
    private readonly HollekForceFieldController controller;
    private readonly CircleCollider field;
    private readonly RecordingAudioDevice audio = new();

    /// <summary>
    /// The recording device goes in first so that no sound escapes the count, and the collider and
    /// sound are handed to the controller before the first frame runs.
    /// </summary>
    public ForceFieldTests()
    {
        Runtime.GetSystem<AudioSystem>().Device = audio;
        Make<InputManager>("Input");
        var hollek = Make("Hollek");
        hollek.AddComponent<Animator>();
        var forceField = Make("ForceField", hollek.Transform);
        field = Make("Field", forceField.Transform).AddComponent<CircleCollider>();
        field.IsTrigger = true;
        controller = hollek.AddComponent<HollekForceFieldController>();
        controller.colliders.Add(field);
        var sound = hollek.AddComponent<AudioSource>();
        sound.playOnEnable = false;
        sound.clip = Runtime.Content.Load<AudioClip>("field_up");
        controller.enableSound = sound;
        // A press counts from changeWaitSec after the last toggle, and the scene's start counts as one.
        Host.RunSeconds(0.2f);
    }

    /// <summary>
    /// The extra frame after letting go gives the controller a chance to see the release, so
    /// callers can check the field straight away.
    /// </summary>
    private void PressAndRelease(float held = 0.05f)
    {
        Host.Hold("Fire");
        Host.RunSeconds(held);
        Host.Release("Fire");
        Host.RunFrames(1);
    }

    /// <summary>
    /// The 0.2 seconds between the presses outlast changeWaitSec; without them the second press
    /// would be ignored.
    /// </summary>
    [Fact]
    public void A_press_and_release_raises_the_field_and_another_lowers_it()
    {
        Assert.False(field.Enabled);
        PressAndRelease();
        Assert.True(controller.ForceFieldActivated);
        Assert.True(field.Enabled);
        Assert.Single(audio.Voices);
        Host.RunSeconds(0.2f);
        PressAndRelease();
        Assert.False(controller.ForceFieldActivated);
        Assert.False(field.Enabled);
    }

    /// <summary>
    /// After 0.03 seconds the second press is dropped and the field stays up; after 0.15 it counts
    /// and lowers it. OnEnableForceField fires once in both cases, since lowering does not raise
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 1)]
    [InlineData(0.15f, 2)]
    public void A_new_press_counts_only_changeWaitSec_after_the_last_toggle(float gap, int toggles)
    {
        var raised = 0;
        controller.OnEnableForceField += () => raised++;
        PressAndRelease(0.02f);
        Host.RunSeconds(gap);
        PressAndRelease(0.02f);
        Assert.Equal(toggles == 1, controller.ForceFieldActivated);
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_one_frame_press_right_at_the_changeWaitSec_limit_counts_from_the_sixth_frame_after_the_toggle(int idleFrames, bool lowered)
    {
        PressAndRelease(0.02f);
        Assert.True(controller.ForceFieldActivated);
        // The toggle's frame counts as the first of the 0.1 s; a tap after five more frames comes 0.1 s after it.
        Host.RunFrames(idleFrames);
        Host.Tap("Fire");
        Host.RunFrames(2);
        // With four idle frames the tap comes a frame too early and the field stays up; with five
        // it goes down.
        Assert.Equal(!lowered, controller.ForceFieldActivated);
    }

    [Fact]
    public void While_it_cannot_be_used_presses_do_nothing_and_a_raised_field_stays_up()
    {
        PressAndRelease();
        controller.CanBeUsed = false;
        // Waits out changeWaitSec, so that only CanBeUsed can be what stops the next press.
        Host.RunSeconds(0.2f);
        PressAndRelease();
        Assert.True(controller.ForceFieldActivated);
    }

    [Fact]
    public void A_hit_knocks_the_field_down_with_a_sound_and_the_hit_animation_even_when_it_is_down()
    {
        var hollek = controller.GameObject;
        var hitSound = hollek.AddComponent<AudioSource>();
        hitSound.playOnEnable = false;
        hitSound.clip = Runtime.Content.Load<AudioClip>("field_hit");
        var collision = hollek.AddComponent<ForceFieldCollision>();
        collision.controller = controller;
        collision.sounds.Add(hitSound);
        collision.shakeIntencity = 0.1f;
        collision.shakeDecay = 0.01f;
        // The shake is not handed to the collision; it sits on an object of its own and gets a
        // frame to come up before the hit.
        var shakeObject = Make("Camera");
        var shake = shakeObject.AddComponent<CameraShake>();
        Host.RunFrames(1);
        PressAndRelease();
        collision.Play(Vector3.Zero, shake: true);
        Assert.False(controller.ForceFieldActivated);
        Assert.False(field.Enabled);
        Assert.True(shake.ShakeTime > 0f);
        collision.Play(Vector3.Zero, shake: false);
        // One voice from raising the field and one from each hit, the second of which came with
        // the field already down.
        Assert.Equal(3, audio.Voices.Count);
    }

    /// <summary>
    /// Being in the spirit world is set before the first frame, so the world starts in it. The
    /// constructor's controller is destroyed before the second one is added, which leaves only the
    /// new one to start up. Its collider must be on while the field itself still counts as down.
    /// </summary>
    [Fact]
    public void The_colliders_start_up_in_the_spirit_world_without_raising_the_field()
    {
        var scene = Make("Hollek2");
        var world = scene.AddComponent<HollekSpiritWorld>();
        world.inSpiritWorld = true;
        var collider = Make("Field2", Make("ForceField", scene.Transform).Transform).AddComponent<CircleCollider>();
        collider.IsTrigger = true;
        var second = Make("Spare");
        Host.RunFrames(1);
        controller.GameObject.Destroy();
        var other = second.AddComponent<HollekForceFieldController>();
        other.colliders.Add(collider);
        Host.RunFrames(1);
        Assert.True(collider.Enabled);
        Assert.False(other.ForceFieldActivated);
    }

    /// <summary>
    /// Keeps openings minus closings, so a door opened twice shows 2 and one closed without being
    /// open shows -1.
    /// </summary>
    private sealed class Door : PressurePlateAction
    {
        public int opened;

        public override void PressedAction() => opened++;

        public override void ReleasedAction() => opened--;
    }

    /// <summary>
    /// The count goes 1, 2, 3 and the door opens once, at 2. The release brings it to 2 but closes
    /// the door, and the next press makes it 3, past the required count, so the door stays shut.
    /// </summary>
    [Fact]
    public void The_plate_manager_opens_at_exactly_the_count_and_any_release_closes()
    {
        var manager = Make<PressureForcePlateManager>("Plates");
        var door = Make<Door>("Door");
        manager.requiredCount = 2;
        manager.door = door;
        manager.PressedAction();
        manager.PressedAction();
        manager.PressedAction();
        Assert.Equal(1, door.opened);
        manager.ReleasedAction();
        Assert.Equal(0, door.opened);
        manager.PressedAction();
        Assert.Equal(0, door.opened);
    }
}
