/*
 * Exercises the level helpers one at a time: respawning props, triggers that disarm or delay
 * others, an animation set to its end on resuming, control switching, a follower and a playback
 * speed. A test usually places the wanderer with Wanderer, builds zones around fixed spots and
 * steps him in and out with WalkTo, then checks the object the helper acts on. Deaths are caused
 * by calling Reap within the next frame. The respawn tests also rely on a static subscriber list,
 * so leftover subscriptions would show there.
 */
using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.Scripting;
using Hollek.Game.Core.Scripting.AnimationEvents;
using Hollek.Game.Core.Scripting.Objects;
using Hollek.Game.Core.Scripting.Zones;
using Hollek.Game.Player;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds.ForceField;

namespace Hollek.Game.Tests.Core.Scripting;

/// <summary>The small zones and helpers of the levels, with the wanderer as the zones see him.</summary>
public sealed class ScriptingKitTests : GameTest
{
    /// <summary>
    /// Outside the zones that these tests place at x = 0 and x = 10, so entering one is a step the
    /// test takes itself.
    /// </summary>
    private static readonly Vector3 Away = new(-20f, 0f, 0f);

    private GameObject Wanderer(Vector3 at)
    {
        var hollek = MakeWanderer(at);
        hollek.AddComponent<HollekDeath>();
        return hollek;
    }

    private void WalkTo(GameObject hollek, Vector3 at)
    {
        hollek.Transform.Position = at;
        Host.RunFrames(2);
    }

    /// <summary>
    /// Looks only at root objects but includes inactive ones, so hidden spares are counted; callers
    /// tell them apart by ActiveSelf.
    /// </summary>
    private GameObject[] Alive(string name) =>
        Runtime.Scenes.ActiveScene.RootObjects.Where(r => r.IsAlive && r.Name == name).ToArray();

    /// <summary>
    /// The keeper is a child of the very object it is to bring back, so it is cloned and destroyed
    /// along with it. The frame at the end gives it time to make its first hidden spare.
    /// </summary>
    private GameObjectSpawnCloneBehaviour Barrel()
    {
        var barrel = Make("Barrel");
        barrel.Transform.Position = new Vector3(3f, 1f, 0f);
        var keeper = Make("Keeper", barrel.Transform).AddComponent<GameObjectSpawnCloneBehaviour>();
        keeper.prototype = barrel;
        Host.RunFrames(1);
        return keeper;
    }

    [Fact]
    public void After_two_deaths_the_object_is_the_second_spare_and_one_hidden_spare_waits()
    {
        var hollek = Wanderer(Away);
        var first = Barrel().Transform.Parent!.GameObject;
        Assert.Equal(2, Alive("Barrel").Length);
        var death = hollek.GetComponent<HollekDeath>()!;
        for (var i = 0; i < 2; i++)
        {
            // The live barrel is moved before each death, so ending at (3, 1, 0) shows that the
            // replacement comes from the untouched spare and not from the barrel's last position.
            Alive("Barrel").Single(b => b.ActiveSelf).Transform.Position = new Vector3(9f, -4f, 0f);
            InNextFrame(death.Reap);
        }
        var barrels = Alive("Barrel");
        Assert.False(first.IsAlive);
        Assert.Equal(2, barrels.Length);
        var live = barrels.Single(b => b.ActiveSelf);
        Assert.Single(barrels, b => !b.ActiveSelf);
        Assert.Equal(new Vector3(3f, 1f, 0f), live.Transform.Position);
        // Each clone brings a keeper of its own. A single subscriber left after two deaths means
        // that the replaced keepers have unsubscribed and hidden spares do not react to a death.
        Assert.Single(HollekDeath.deathSubscribers);
    }

    [Fact]
    public void A_prototype_destroyed_by_play_still_comes_back_at_the_next_death()
    {
        var hollek = Wanderer(Away);
        var keeper = Barrel();
        // Destroying the barrel takes its child keeper with it, yet the next death must still
        // produce a live barrel and a new hidden spare.
        keeper.Transform.Parent!.GameObject.Destroy();
        Host.RunFrames(1);
        Assert.DoesNotContain(Alive("Barrel"), b => b.ActiveSelf);

        InNextFrame(hollek.GetComponent<HollekDeath>()!.Reap);
        Assert.Single(Alive("Barrel"), b => b.ActiveSelf);
        Assert.Single(Alive("Barrel"), b => !b.ActiveSelf);
    }

    [Fact]
    public void A_cascade_fired_first_makes_the_listed_zones_inert_without_their_actions()
    {
        var hollek = Wanderer(Away);
        var lamp = Make("Lamp");
        lamp.SetActive(false);
        var later = MakeZone<GameObjectEnableTrigger>("Later", new Vector3(10f, 0f, 0f), t => t.toEnable = lamp);
        MakeZone<CascadeTrigger>("Shortcut", Vector3.Zero, c => c.otherTriggers.Add(later));
        // The order matters: the cascade has to fire before he reaches the listed zone. That zone
        // then counts as triggered while its lamp stays dark, so the flag was set without running
        // the action.
        WalkTo(hollek, Vector3.Zero);
        WalkTo(hollek, new Vector3(10f, 0f, 0f));
        Assert.True(later.triggered);
        Assert.False(lamp.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_timer_zone_early_starts_the_count_again_from_zero()
    {
        var hollek = Wanderer(Away);
        var door = Make("Door");
        door.SetActive(false);
        MakeZone<GameObjectTimerDETriggerEnabler>("Wait", Vector3.Zero, z =>
        {
            z.requiredTime = 1f;
            z.target = door;
        });
        WalkTo(hollek, Vector3.Zero);
        // Two stays of 0.7 s add up to 1.4 s, enough to open the door if the count survived his
        // leaving. Only the further 0.4 s takes the second stay past the required 1 s.
        Host.RunSeconds(0.7f);
        WalkTo(hollek, Away);
        WalkTo(hollek, Vector3.Zero);
        Host.RunSeconds(0.7f);
        Assert.False(door.ActiveSelf);
        Host.RunSeconds(0.4f);
        Assert.True(door.ActiveSelf);
    }

    [Theory]
    [InlineData(-10f, false)]
    [InlineData(10f, true)]
    public void An_enforcer_left_of_where_he_resumes_shows_its_animation_ended(float hollekX, bool ended)
    {
        // He is placed before the gate is built, so the enforcer finds him on its first frame. The
        // gate is at x = 0: at −10 it is still ahead of him and plays normally, at 10 he has
        // passed it and its animation must already be over.
        Make<HollekMarker>("Hollek").Transform.Position = new Vector3(hollekX, 0f, 0f);
        var gate = Make("Gate");
        var animator = gate.AddComponent<Animator>();
        animator.controller = AnimatorController.Load(Runtime.Content, "flame");
        var enforcer = gate.AddComponent<AnimationEnforcer>();
        enforcer.animator = animator;
        enforcer.animationName = "burning";
        Host.RunFrames(1);
        Assert.Equal(ended, animator.NormalizedTime >= 0.99f);
    }

    [Fact]
    public void ControllersEnabler_mirrors_control_and_without_an_input_manager_only_logs()
    {
        var enabler = Make<ControllersEnabler>("Cutscene");
        // No input manager exists yet, so switching off can only write its line, and that must not
        // count as an error.
        enabler.Enabled = false;
        Assert.Contains(Host.Log.Entries, e => e.Text.EndsWith(" Disable controls", StringComparison.Ordinal));
        Assert.DoesNotContain(Host.Log.Entries, e => e.Level == LogLevel.Error);

        var input = Make<InputManager>("Input");
        enabler.Enabled = true;
        Assert.False(input.DisabledControls);
        enabler.Enabled = false;
        Assert.True(input.DisabledControls);
        // The line starts with the current frame number, which is why the first check above
        // matches only its ending.
        Assert.Equal($"{Runtime.Clock.FrameCount} Disable controls", Host.Log.Entries[^1].Text);
    }

    [Fact]
    public void The_smooth_follower_glides_to_the_lit_target_and_home_again_along_that_axis_only()
    {
        var hollek = Wanderer(Away);
        var field = Make<HollekForceFieldController>("Field");
        var lantern = Make("Lantern");
        lantern.Transform.Position = new Vector3(0f, 2f, 1f);
        var home = Make("Home");
        // Home is a separate object because the lantern itself moves and cannot serve as its own
        // point of return.
        home.Transform.Position = lantern.Transform.Position;
        var goal = Make("Goal");
        goal.Transform.Position = new Vector3(4f, 2f, 1f);
        MakeZone<GameObjectSmoothFollowTrigger>("Glow", Vector3.Zero, z =>
        {
            z.target = goal.Transform;
            z.initialPos = home.Transform;
            z.interpolatedObject = lantern;
            z.onlyLit = true;
        });
        WalkTo(hollek, Vector3.Zero);
        // He is already inside the zone when the light goes on, so the follower has to notice the
        // change during his stay and not only on entry.
        field.ForceFieldActivated = true;
        var xs = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            Host.RunFrames(1);
            xs.Add(lantern.Transform.Position.X);
            Assert.Equal((2f, 1f), (lantern.Transform.Position.Y, lantern.Transform.Position.Z));
        }
        // Sorting the positions must change nothing, so the lantern never moves back on its way.
        // The first step must be above 0 but below half the distance, which rules out a jump to
        // the goal.
        Assert.Equal(xs.Order(), xs);
        Assert.True(xs[0] is > 0f and < 2f, $"first step to {xs[0]}");
        Assert.Equal(4f, xs[^1], 2);

        // He has not left the zone; losing the light alone must send the lantern home.
        field.ForceFieldActivated = false;
        Host.RunSeconds(1f);
        Assert.Equal(home.Transform.Position.X, lantern.Transform.Position.X, 2);
    }

    [Fact]
    public void SetAnimationSpeed_plays_its_animation_at_its_speed()
    {
        var wheel = Make("Wheel");
        var animator = wheel.AddComponent<Animator>();
        wheel.AddComponent<SetAnimationSpeed>().Speed = 4f;
        Host.RunFrames(1);
        Assert.Equal(4f, animator.speed);
    }
}
