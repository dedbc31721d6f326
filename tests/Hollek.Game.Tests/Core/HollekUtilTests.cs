/*
 * Tests the shared helpers for recognising the wanderer's colliders, comparing floats and vectors
 * with a tolerance, and switching player control off and on. The last test covers ScriptSceneUtil,
 * which takes control for a scripted moment and hands it back when its countdown ends. The control
 * tests build just the components they need and run a frame first, so that these have started
 * before their state is read.
 */
using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Physics;
using Hollek.Game.Core;
using Hollek.Game.Core.Scripting;
using Hollek.Game.Player;
using Hollek.Game.Player.Presentation;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Core;

public sealed class HollekUtilTests : GameTest
{
    [Theory]
    [InlineData(Layers.HOLLEK_HUMAN, ColliderKind.Box, true)]
    [InlineData(Layers.HOLLEK_SPIRIT, ColliderKind.Box, true)]
    [InlineData(Layers.HOLLEK_HUMAN, ColliderKind.Circle, false)]
    [InlineData(Layers.HOLLEK_SPIRIT, ColliderKind.Circle, false)]
    [InlineData(0, ColliderKind.Box, false)]
    [InlineData(Layers.SPIRIT_WORLD, ColliderKind.Box, false)]
    public void Only_a_box_on_a_wanderer_layer_is_his_main_collider(int layer, ColliderKind kind, bool main)
    {
        var go = Make("Colliders");
        go.Layer = layer;
        Collider collider = kind == ColliderKind.Box ? go.AddComponent<BoxCollider>() : go.AddComponent<CircleCollider>();
        Assert.Equal(main, HollekUtil.IsHollekCollider(collider));
        // IsHollek goes by the layer alone, while IsHollekCollider also wants a box: a circle on
        // HOLLEK_HUMAN passes the first and fails the second.
        Assert.Equal(layer is Layers.HOLLEK_HUMAN or Layers.HOLLEK_SPIRIT, HollekUtil.IsHollek(collider));
    }

    /// <summary>
    /// The end values are sensitive to rounding: in float, 1.1f - 1f comes out just above 0.1f,
    /// while 1f + 0.1f gives exactly 1.1f. Testing the difference against eps would therefore fail
    /// the first row.
    /// </summary>
    [Theory]
    [InlineData(1.1f, 1f, 0.1f, true)]
    [InlineData(0.9f, 1f, 0.1f, true)]
    [InlineData(1f, 1f, 0f, true)]
    [InlineData(1.11f, 1f, 0.1f, false)]
    [InlineData(0.89f, 1f, 0.1f, false)]
    [InlineData(-3f, -3.25f, 0.25f, true)]
    public void NearlyEquals_includes_both_ends_of_the_band(float a, float b, float eps, bool near) =>
        Assert.Equal(near, HollekUtil.NearlyEquals(a, b, eps));

    /// <summary>
    /// The first row puts the three components on the edge together; the others push a single one
    /// out, so a check that skips a component fails.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 0.1f, true)]
    [InlineData(0.2f, 0f, 0f, false)]
    [InlineData(0f, -0.2f, 0f, false)]
    [InlineData(0f, 0f, 0.2f, false)]
    public void NearlyEquals_of_vectors_fails_when_any_one_component_is_outside(float dx, float dy, float dz, bool near)
    {
        var b = new Vector3(1f, 2f, 3f);
        Assert.Equal(near, HollekUtil.NearlyEquals(b + new Vector3(dx, dy, dz), b, 0.1f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EnableInput_gives_the_controls_back_but_leaves_the_wanderer_still_while_the_bird_is_steered(bool birdPresent)
    {
        var input = Make<InputManager>("Input");
        var controller = Make<HollekController>("Hollek");
        if (birdPresent) Make<HollekKarsController>("Kars");
        Host.RunFrames(1);
        HollekUtil.DisableInput();
        Assert.True(input.DisabledControls);
        Assert.False(controller.Enabled);
        HollekUtil.EnableInput();
        Assert.False(input.DisabledControls);
        // With the bird present the input works again, but the wanderer's controller stays off, so
        // that the same keys don't move both.
        Assert.Equal(!birdPresent, controller.Enabled);
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(10f, false)]
    public void A_script_scene_takes_control_only_before_distance_yet_always_gives_it_back_after_duration(float wandererX, bool takesControl)
    {
        var input = Make<InputManager>("Input");
        var hollek = Make("Hollek");
        hollek.AddComponent<HollekMarker>();
        var controller = hollek.AddComponent<HollekController>();
        hollek.Transform.Position = new Vector3(wandererX, 0f, 0f);
        var enabler = Make<ControllersEnabler>("Enabler");
        var animator = Make<Animator>("Intro");
        animator.controller = AnimatorController.Load(Runtime.Content, "hollek");
        var script = Make<ScriptSceneUtil>("Script");
        script.duration = 0.5f;
        script.animator = animator;
        script.trigger = "ToWind";
        script.distanceDisable = true;
        script.distance = 5f;
        // The script decides in this frame, so its fields and the wanderer's position must be set
        // before. With distance 5, a wanderer at 2 loses control and one at 10 keeps it.
        Host.RunFrames(1);

        Assert.Equal(takesControl, input.DisabledControls);
        Assert.Equal(!takesControl, controller.Enabled);
        Assert.Equal(!takesControl, enabler.Enabled);
        Assert.Equal(takesControl, animator.IsTriggerSet("ToWind"));
        Assert.Equal(takesControl, Host.Log.Lines(LogLevel.Information).Contains("Disable input by ScriptSceneUtil"));

        // Whoever took control away in the meantime, the countdown hands it back.
        HollekUtil.DisableInput();
        // The duration is 0.5 seconds: after 0.3 the controls must still be off, after 0.6 they
        // must be back.
        Host.RunSeconds(0.3f);
        Assert.True(input.DisabledControls);
        Host.RunSeconds(0.3f);
        Assert.False(input.DisabledControls);
        Assert.True(controller.Enabled);
        Assert.False(script.Enabled);
        // Exactly one message, also when the script never took control itself; having switched
        // itself off, it can't hand control back twice.
        Assert.Single(Host.Log.Lines(LogLevel.Information), line => line == "Enable input by ScriptSceneUtil");
    }
}
