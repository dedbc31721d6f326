/*
 * Tests how the wanderer's controller turns input and ground contact into movement, facing and
 * animator parameters, stepping the real physics. A test first builds its ground, or leaves it out
 * to have him fall, then calls Place, then holds or releases the stick and runs frames. Results
 * are read from the controller, the body and the animator, where Velocity is the walking speed
 * asked for and Speed tells whether he walks. FallProbe watches a trigger that a look after the
 * frames could miss.
 */
using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Player;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Player;

/// <summary>The wanderer from his template, walking on ground chains made in code, with real physics.</summary>
public sealed class HollekControllerTests : GameTest
{
    /// <summary>
    /// Has to match the speed the wanderer comes with, since the animator's Velocity is compared
    /// with it exactly.
    /// </summary>
    private const float MaxSpeed = 3.5f;
    /// <summary>
    /// Has to match the controller's own slope friction, as the expected slope speeds are worked
    /// out from it.
    /// </summary>
    private const float SlopeFriction = 2f;

    /// <summary>
    /// This and the three fields below are null until Place runs; the constructor leaves him out
    /// because the tests differ in the ground they build first.
    /// </summary>
    private GameObject hollek = null!;
    private HollekController controller = null!;
    private Animator animator = null!;
    private Rigidbody body = null!;

    public HollekControllerTests()
    {
        Make<InputManager>("Input");
    }

    /// <summary>Places the wanderer and lets him settle on whatever is below him.</summary>
    private void Place(Vector2 at, float settleSeconds = 0.5f)
    {
        hollek = LevelPieces.Wanderer(Runtime, at);
        controller = hollek.GetComponent<HollekController>()!;
        animator = hollek.GetComponent<Animator>()!;
        body = hollek.GetComponent<Rigidbody>()!;
        // With 0 seconds no frame runs, so the falling tests see him from his first step in the
        // air.
        Host.RunSeconds(settleSeconds);
    }

    private void StandOnFlatGround(string tag = "Forest", PhysicsMaterial? material = null)
    {
        // The ground comes first, so that he has something to settle on.
        LevelPieces.Slope(Runtime, 0f, tag, material);
        Place(Vector2.Zero);
    }

    /// <summary>Looks at the "Fall" trigger in every physics step, after the controller, and clears it so the next step shows afresh.</summary>
    private sealed class FallProbe : Component
    {
        public Animator? animator;
        /// <summary>
        /// One entry per physics step, in order, which lets a test find the step on which the fall
        /// began.
        /// </summary>
        public readonly List<bool> steps = new();

        protected override void OnPhysicsStep()
        {
            steps.Add(animator!.IsTriggerSet("Fall"));
            animator.ResetTrigger("Fall");
        }
    }

    [Fact]
    public void He_stands_while_he_raises_or_lowers_the_field_and_walks_with_it_up_as_it_brightens()
    {
        Make<Hollek.Game.Worlds.SpiritWorld>("Worlds");
        StandOnFlatGround();
        var field = hollek.GetComponent<Hollek.Game.Worlds.ForceField.HollekForceFieldController>()!;
        // Inactive objects are included so that the shield is found before the field has been
        // raised.
        var shield = hollek.GetComponentInChildren<Hollek.Engine.Rendering.Effects.PlasmaShieldEffect>(includeInactive: true)!;
        // Held through the whole test, so a Speed of 0 can only come from the raising or lowering,
        // not from missing input.
        Host.Hold("Horizontal", 1);
        field.EnableForceField();
        Host.RunFrames(3);
        // True only while the field is being raised or lowered: half a second later it is false
        // again, although ForceFieldActivated says the field is up.
        Assert.True(controller.forceFieldEnabled);
        Assert.Equal(0f, animator.GetFloat("Speed"));
        Host.RunSeconds(0.5f);
        Assert.False(controller.forceFieldEnabled);
        Assert.True(field.ForceFieldActivated);
        Assert.Equal(MaxSpeed, animator.GetFloat("Velocity"));
        Assert.Equal(1f, animator.GetFloat("Speed"));
        Host.RunSeconds(1f);
        // Walking resumed a second earlier; the shield's brightness is checked only now because it
        // builds up while he is already free to move.
        Assert.InRange(shield.alpha, 0.5f, 1f);

        field.DisableForceField();
        Host.RunFrames(3);
        Assert.True(controller.forceFieldEnabled);
        Assert.Equal(0f, animator.GetFloat("Speed"));
        Host.RunSeconds(0.4f);
        Assert.False(controller.forceFieldEnabled);
        Assert.Equal(MaxSpeed, animator.GetFloat("Velocity"));
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(-0.2f)]
    [InlineData(-1f)]
    public void Any_deflection_however_small_walks_at_full_speed(float stick)
    {
        StandOnFlatGround();
        Host.Hold("Horizontal", stick);
        Host.RunFrames(2);
        // The deflection is reduced to its sign: 0.2 gives 1 and -0.2 gives -1, both at the full
        // 3.5.
        Assert.Equal(MathF.Sign(stick), controller.CurrentMove());
        Assert.Equal(MaxSpeed, animator.GetFloat("Velocity"));
        Assert.Equal(1f, animator.GetFloat("Speed"));
        Assert.Equal(MathF.Sign(stick), MathF.Sign(body.Velocity.X));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.6f, false)]
    public void Releasing_leaves_the_velocity_to_the_ground_friction(float groundFriction, bool stillSliding)
    {
        StandOnFlatGround(material: new PhysicsMaterial("test", groundFriction));
        Host.Hold("Horizontal", 0.5f);
        Host.RunSeconds(0.5f);
        Host.Release("Horizontal");
        Host.RunFrames(1);
        Assert.Equal(0f, controller.CurrentMove());
        // He was running at about 3.5. The limit leaves room for one step of friction, but not for
        // a controller that zeroes the speed on release.
        Assert.True(body.Velocity.X > 2.5f, $"the first step after the release ran at {body.Velocity.X}");
        Host.RunSeconds(0.5f);
        // Half a second later the material decides: without friction he keeps nearly all his
        // speed, with 0.6 he has stopped.
        if (stillSliding) Assert.True(body.Velocity.X > 3f, $"on ice he slowed to {body.Velocity.X}");
        else Assert.Equal(0f, body.Velocity.X, 2);
    }

    /// <summary>
    /// Rises of 0.09 and 0.12 give normals leaning by about 0.090 and 0.119, just either side of
    /// the tenth; the negative ones show that the limit holds for both directions.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.09f, false)]
    [InlineData(-0.09f, false)]
    [InlineData(0.12f, true)]
    [InlineData(-0.12f, true)]
    [InlineData(0.3f, true)]
    public void The_slope_correction_applies_only_where_the_ground_normal_leans_more_than_a_tenth(float rise, bool corrected)
    {
        LevelPieces.Slope(Runtime, rise);
        // Placed slightly above the slope, so that he lands on it instead of starting inside it.
        Place(new Vector2(0f, 0.05f));
        Host.Hold("Horizontal", 1f);
        Host.RunSeconds(0.3f);
        // The ground normal's x is −rise / √(1 + rise²); the correction subtracts slopeFriction times it.
        var normalX = -rise / MathF.Sqrt(1f + rise * rise);
        // Walking right up a rise of 0.3, the normal's x is about -0.287, so the speed is 3.5 +
        // 0.575 = 4.075. Down a rise of -0.12 it is about 0.119, which gives 3.5 - 0.238 = 3.262.
        var expected = corrected ? MaxSpeed - SlopeFriction * normalX : MaxSpeed;
        Assert.Equal(expected, animator.GetFloat("Velocity"), 4);
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(-0.5f, 1f)]
    [InlineData(-0.5f, -1f)]
    public void Letting_go_on_a_slope_stops_him_within_two_steps_and_he_never_slides_while_standing(float rise, float stick)
    {
        LevelPieces.Slope(Runtime, rise);
        Place(new Vector2(0f, 0.05f));
        Host.Hold("Horizontal", stick);
        Host.RunSeconds(1f);
        Host.Release("Horizontal");
        // The keys' smoothed value falls back to 0 over a third of a second; he walks until it has.
        Assert.True(Host.RunUntil(() => controller.CurrentMove() == 0f, 1f));
        Host.RunFrames(2);
        Assert.True(body.Velocity.Length() < 0.05f, $"two steps after the input ended he still ran at {body.Velocity}");
        // Measured only after he has stopped, so the three seconds that follow show sliding alone
        // and not the last of his walk.
        var stopped = hollek.Transform.Position;
        Host.RunSeconds(3f);
        Assert.True(Vector3.Distance(stopped, hollek.Transform.Position) < 0.02f, $"standing he slid from {stopped} to {hollek.Transform.Position}");
    }

    /// <summary>
    /// OnlyBack gives -1 whichever way the stick points, FlipAxis reverses it, and a second
    /// FlipAxis undoes the first.
    /// </summary>
    [Theory]
    [InlineData("OnlyBack", 1f, -1)]
    [InlineData("OnlyBack", -1f, -1)]
    [InlineData("FlipAxis", 1f, -1)]
    [InlineData("FlipAxis", -1f, 1)]
    [InlineData("FlipAxisTwice", 1f, 1)]
    [InlineData("FlipAxisTwice", -1f, -1)]
    [InlineData("OnlyBackThenRegularImmediate", 1f, 1)]
    public void Locked_and_mirrored_controls_decide_the_way_he_walks_and_faces(string mode, float stick, int expectedMove)
    {
        StandOnFlatGround();
        switch (mode)
        {
            case "OnlyBack":
                controller.OnlyBack();
                break;
            case "FlipAxis":
                controller.FlipAxis();
                break;
            case "FlipAxisTwice":
                controller.FlipAxis();
                controller.FlipAxis();
                break;
            case "OnlyBackThenRegularImmediate":
                controller.OnlyBack();
                // Sets the mirror on top of the lock, so the expected 1 shows that
                // RegularImmediate clears both at once.
                controller.FlipAxis();
                controller.RegularImmediate();
                break;
        }
        Host.Hold("Horizontal", stick);
        Host.RunSeconds(0.3f);
        Assert.Equal(expectedMove, controller.CurrentMove());
        Assert.Equal(expectedMove, MathF.Sign(body.Velocity.X));
        Assert.Equal(expectedMove > 0, controller.facingRight);
        // He is turned by mirroring the x scale, so its sign has to agree with facingRight and
        // with the animator's Facing.
        Assert.Equal(expectedMove, MathF.Sign(hollek.Transform.LocalScale.X));
        Assert.Equal(expectedMove, animator.GetInteger("Facing"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RegularWithDelay_changes_nothing_while_the_direction_is_held_and_resets_on_release_or_reversal(bool reverse)
    {
        StandOnFlatGround();
        controller.OnlyBack();
        Host.Hold("Horizontal", 0.5f);
        Host.RunFrames(2);
        controller.RegularWithDelay();
        Host.RunSeconds(0.5f);
        // The reset is pending but not yet carried out: the stick points right and he still walks
        // left under the lock.
        Assert.Equal(-1f, controller.CurrentMove());
        if (reverse)
        {
            // The step that sees the reversal still moves under the old lock, then normal controls return.
            Host.Hold("Horizontal", -0.5f);
            Host.RunFrames(2);
            // Back to the first direction. Under the lock this gave -1, so the 1 expected below
            // shows that the lock is gone.
            Host.Hold("Horizontal", 0.5f);
        }
        else
        {
            Host.Release("Horizontal");
            // One frame without input is enough for the release to be seen; the same stick then
            // walks him right.
            Host.RunFrames(1);
            Host.Hold("Horizontal", 0.5f);
        }
        Host.RunFrames(2);
        Assert.Equal(1f, controller.CurrentMove());
        Assert.True(controller.facingRight);
    }

    [Fact]
    public void In_the_air_he_cannot_steer_and_after_fallDelay_Fall_is_set_on_every_step()
    {
        // No ground is built here, so he stays in the air for the whole test.
        Place(new Vector2(0f, 50f), settleSeconds: 0f);
        // Lies between fifteen steps (0.25 s) and sixteen (about 0.267 s), so rounding cannot
        // shift the step on which the trigger first appears.
        controller.fallDelay = 0.26f;
        // Made before a frame has run since he was placed, so its list begins with his first step
        // in the air.
        var probe = Make<FallProbe>("Probe");
        probe.animator = animator;
        Host.Hold("Horizontal", 1f);
        Host.RunSeconds(1f);
        Assert.Equal(0f, controller.CurrentMove());
        Assert.Equal(0f, body.Velocity.X);
        Assert.True(controller.facingRight);
        Host.Hold("Horizontal", -1f);
        Host.RunFrames(5);
        // The stick now points left, but in the air it does not turn him either.
        Assert.True(controller.facingRight);
        // 0.26 s of 1/60 s steps: fifteen steps without, then the trigger on every one.
        var steps = probe.steps;
        Assert.All(steps.Take(15), set => Assert.False(set));
        Assert.All(steps.Skip(15), set => Assert.True(set));
        // Guards the two checks above: on a short or empty list they would pass without proving
        // anything.
        Assert.True(steps.Count > 60);
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(0.2f, false)]
    public void Landing_sets_ToIdle_only_when_the_fall_animation_was_reached(float dropHeight, bool fell)
    {
        LevelPieces.Slope(Runtime, 0f);
        Place(new Vector2(0f, dropHeight), settleSeconds: 0f);
        var states = new HashSet<string>();
        // The state is sampled after every frame because the fall animation is over again by the
        // time he has landed and stands idle.
        for (var i = 0; i < 90; i++)
        {
            Host.RunFrames(1);
            states.Add(animator.CurrentStateName);
        }
        Assert.True(controller.Grounded);
        Assert.Equal(fell, states.Contains("hollek_fall"));
        Assert.Equal("hollek_idle", animator.CurrentStateName);
        // A trigger still set here would be left over to fire at some later moment, so after the
        // short drop it must not have been set at all, and after the long one it must have been
        // used up.
        Assert.False(animator.IsTriggerSet("ToIdle"));
    }

    [Theory]
    [InlineData("Forest", true)]
    [InlineData("FOREST", true)]
    [InlineData("gRaSs", true)]
    [InlineData("Stone", false)]
    [InlineData("Untagged", false)]
    public void Ground_tags_are_compared_without_regard_to_case(string tag, bool walkable)
    {
        StandOnFlatGround(tag);
        Host.Hold("Horizontal", 1f);
        Host.RunSeconds(0.5f);
        Assert.Equal(walkable, controller.Grounded);
        // The collider carries him on any of these tags, but on an unknown one he does not count
        // as grounded and so cannot walk, as if he were in the air.
        Assert.Equal(walkable, hollek.Transform.Position.X > 1f);
    }

    [Fact]
    public void A_contact_ending_clears_grounded_even_while_the_controller_is_off_and_the_ground_counts_again_once_on()
    {
        StandOnFlatGround();
        Assert.True(controller.Grounded);
        controller.Enabled = false;
        // Lifts him off the ground while the controller is off; the end of the contact still has
        // to reach it.
        hollek.Transform.Position = new Vector3(0f, 1f, 0f);
        Host.RunFrames(2);
        Assert.False(controller.Grounded);
        Host.RunSeconds(1f);
        Assert.Equal(0f, hollek.Transform.Position.Y, 1);
        // He is lying on the ground again, but a controller that is off does not take up the
        // contact.
        Assert.False(controller.Grounded);
        controller.Enabled = true;
        // He has not left the ground since landing, so the contact that already exists must count
        // without a new landing.
        Host.RunFrames(2);
        Assert.True(controller.Grounded);
    }
}
