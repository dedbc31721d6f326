/*
 * Pins when component hooks run: over a frame, on enabling and disabling, on activation of a
 * hierarchy, on reparenting and on destruction. Each `Recorder` writes its label and the hook's
 * name to a journal kept per runtime, so most tests come down to comparing that list. `onFrame`
 * lets a test act in the middle of the frame pass, where the order of effects matters.
 */
using Hollek.Engine.Scenes;
using Hollek.Engine.Tests.Support;

namespace Hollek.Engine.Tests.Scenes;

public sealed class LifecycleTests : EngineTest
{
    private List<string> Journal => Recorder.JournalOf(Runtime);

    /// <summary>
    /// On an active object, create and enable run inside `AddComponent`, before the label is set,
    /// and are noted under the object's name. On an inactive one they wait for activation and carry
    /// the label.
    /// </summary>
    private Recorder Make(string label, GameObject? on = null)
    {
        var go = on ?? new GameObject(Runtime, label);
        var r = go.AddComponent<Recorder>();
        r.label = label;
        return r;
    }

    [Fact]
    public void Hooks_run_in_engine_order_over_a_frame()
    {
        Make("a");
        Host.RunFrames(2);
        // OnCreate/OnEnable ran before the label was set, so they carry the object's name, which is the same.
        Assert.Equal(new[]
        {
            "a:Create", "a:Enable",
            "a:Start", "a:Physics", "a:Frame", "a:EndOfFrame",
            "a:Physics", "a:Frame", "a:EndOfFrame",
        }, Journal);
    }

    [Fact]
    public void Component_created_during_a_frame_starts_before_its_first_step_and_misses_the_running_pass()
    {
        var spawner = Make("spawner");
        Recorder? child = null;
        spawner.onFrame = s =>
        {
            // The callback runs again in the second frame; without this check it would make
            // another child.
            if (child is not null) return;
            child = Make("child");
        };
        Host.RunFrames(2);
        var childEvents = Journal.Where(e => e.StartsWith("child:")).ToList();
        // The child is born during the frame pass, so it misses that pass and the physics step
        // before it, but still gets its start and end-of-frame hooks in the same frame.
        Assert.Equal(new[] { "child:Create", "child:Enable", "child:Start", "child:EndOfFrame", "child:Physics", "child:Frame", "child:EndOfFrame" }, childEvents);
    }

    [Fact]
    public void Disabling_inside_a_callback_stops_later_hooks_and_reenabling_does_not_start_twice()
    {
        var a = Make("a");
        var b = Make("b");
        // `a` was made first and runs first, so `b` is switched off before its turn in the same
        // pass.
        a.onFrame = _ => b.Enabled = false;
        Host.RunFrames(1);
        Assert.DoesNotContain("b:Frame", Journal);
        Assert.Contains("b:Disable", Journal);
        // Left in place, the callback would disable `b` again in the next frame.
        a.onFrame = null;
        b.Enabled = true;
        Host.RunFrames(1);
        Assert.Single(Journal, "b:Start");
        Assert.Contains("b:Frame", Journal);
    }

    [Fact]
    public void Destroyed_before_its_first_frame_never_starts_but_is_destroyed()
    {
        var a = Make("a");
        a.Destroy();
        Host.RunFrames(2);
        // Destruction waits for the end of the first frame, yet being marked is enough to keep
        // start and the per-frame hooks from running.
        Assert.Equal(new[] { "a:Create", "a:Enable", "a:Disable", "a:Destroy" }, Journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_then_compares_equal_to_null()
    {
        var go = new GameObject(Runtime, "doomed");
        var child = new GameObject(Runtime, "child", go.Transform);
        var r = Make("r", child);
        var aliveAfterDestroyCall = false;
        var watcher = Make("w");
        watcher.onFrame = _ =>
        {
            go.Destroy();
            // The second call must change nothing: the journal later shows a single destroy.
            go.Destroy();
            aliveAfterDestroyCall = go != null && r.IsAlive;
        };
        Host.RunFrames(1);
        Assert.True(aliveAfterDestroyCall);
        // The variable still refers to the object, so this relies on the engine's own `==`, which
        // treats a destroyed object as null. `Assert.Null` would look at the reference and fail.
        Assert.True(go == null);
        Assert.True(r == null);
        Assert.False(child.IsAlive);
        Assert.Single(Journal, "r:Destroy");
        Assert.Null(Runtime.FindGameObject("doomed"));
    }

    [Fact]
    public void Inactive_object_creates_nothing_until_activated_and_then_enables_children_that_are_on()
    {
        var root = new GameObject(Runtime, "root");
        root.SetActive(false);
        var child = new GameObject(Runtime, "child", root.Transform);
        var off = new GameObject(Runtime, "off", root.Transform);
        off.SetActive(false);
        Make("child", child);
        Make("off", off);
        var disabled = Make("disabled", child);
        disabled.Enabled = false;
        Assert.Empty(Journal);
        root.SetActive(true);
        // `disabled` sits on an active object, so it is created but not enabled. `off` has its own
        // flag switched off, so activating the root does not reach it.
        Assert.Equal(new[] { "child:Create", "child:Enable", "disabled:Create" }, Journal);
        Assert.False(off.ActiveInHierarchy);
        root.SetActive(false);
        Assert.Equal("child:Disable", Journal[^1]);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables_and_keeps_world_position()
    {
        var parent = new GameObject(Runtime, "parent");
        parent.Transform.Position = new System.Numerics.Vector3(5, 1, 0);
        parent.SetActive(false);
        var r = Make("r");
        r.Transform.Position = new System.Numerics.Vector3(2, 3, 0);
        r.Transform.SetParent(parent.Transform);
        Assert.False(r.IsActiveAndEnabled);
        Assert.Equal("r:Disable", Journal[^1]);
        Assert.Equal(new System.Numerics.Vector3(2, 3, 0), r.Transform.Position);
        // World position is kept, so the local one becomes (2 - 5, 3 - 1, 0).
        Assert.Equal(new System.Numerics.Vector3(-3, 2, 0), r.Transform.LocalPosition);
        // `r` is now a child of `parent`, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(r.Transform));
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_frame_goes_on()
    {
        var a = Make("a");
        a.onFrame = _ => throw new InvalidOperationException("boom");
        var b = Make("b");
        Host.RunFrames(1);
        Assert.Contains("b:Frame", Journal);
        Assert.Contains(Host.Log.Lines(Diagnostics.LogLevel.Error), l => l.Contains("boom"));
    }
}
