/*
 * Checks loading, replacing, adding and unloading of scenes, together with searches across the
 * loaded ones. The constructor writes two small scenes whose Recorder components note their hooks
 * in a journal shared by the runtime, and most order checks compare that journal with a literal
 * list. Loads requested through the host are checked straight after the call, while asynchronous
 * loads and those asked for inside a frame need RunFrames to move on. Failure tests load "first"
 * beforehand, so that they can show it survives.
 */
using Hollek.Engine.Content;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Scenes;
using Hollek.Engine.Tests.Support;

namespace Hollek.Engine.Tests.Scenes;

public sealed class SceneLoadingTests : EngineTest
{
    public SceneLoadingTests()
    {
        // Labels differ from object names only in case: journal entries use the label
        // ("one:Create"), while searches use the name ("One").
        Content.Scene("first", "objects:\n  - name: One\n    components: [{ Recorder: { label: one } }]\n");
        Content.Scene("second", "objects:\n  - name: Two\n    components: [{ Recorder: { label: two } }]\n  - name: Three\n    components: [{ Recorder: { label: three } }]\n");
    }

    private List<string> Journal => Recorder.JournalOf(Runtime);

    [Fact]
    public void A_single_load_destroys_the_old_scene_raises_the_change_then_brings_up_the_new_one_object_by_object()
    {
        Host.LoadScene("first");
        Host.RunFrames(1);
        // Drops the hooks of the first load and frame, so the list below holds only the change of
        // scene.
        Journal.Clear();
        // The count is taken inside the event: 0 shows that the old recorders are gone and none of
        // the new ones can be found yet.
        Runtime.Scenes.ActiveSceneChanged += (old, next) => Journal.Add($"changed {old.Name}->{next.Name} objects:{Runtime.FindObjectsOfType<Recorder>().Length}");
        Host.LoadScene("second");
        Assert.Equal(new[]
        {
            "one:Disable", "one:Destroy", "changed first->second objects:0",
            "two:Create", "two:Enable", "three:Create", "three:Enable",
        }, Journal);
        Assert.Equal("second", Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(1, Runtime.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void A_scene_change_handler_that_throws_is_logged_and_the_other_handlers_still_hear_of_the_change()
    {
        Host.LoadScene("first");
        var heard = new List<string>();
        Runtime.Scenes.ActiveSceneChanged += (_, _) => heard.Add("before");
        // Placed between two working handlers, so the test shows that the one after it still runs.
        Runtime.Scenes.ActiveSceneChanged += (_, _) => throw new InvalidOperationException("broken handler");
        Runtime.Scenes.ActiveSceneChanged += (_, next) => heard.Add("after " + next.Name);
        Host.LoadScene("second");
        Assert.Equal(new[] { "before", "after second" }, heard);
        Assert.Contains(Host.Log.Lines(LogLevel.Error), l => l.Contains("broken handler"));
        Assert.NotNull(Runtime.FindGameObject("Three"));
    }

    [Fact]
    public void The_hierarchy_version_moves_whenever_a_search_could_find_more_or_less_and_not_otherwise()
    {
        Host.LoadScene("first");
        var go = new GameObject(Runtime, "Probe");
        // Returns how far the version moved during the change. Callers only compare it with 0,
        // because the size of a step is not part of the rule.
        int Moves(Action change)
        {
            var before = Runtime.HierarchyVersion;
            change();
            return Runtime.HierarchyVersion - before;
        }
        Assert.NotEqual(0, Moves(() => go.AddComponent<Recorder>()));
        Assert.NotEqual(0, Moves(() => go.SetActive(false)));
        Assert.NotEqual(0, Moves(() => go.SetActive(true)));
        // Searches find disabled components too, and frames that change nothing change nothing.
        Assert.Equal(0, Moves(() => go.GetComponent<Recorder>()!.Enabled = false));
        Assert.Equal(0, Moves(() => Host.RunFrames(3)));
        // Destroying takes a frame to carry out, so both steps are measured together. The check
        // above has shown that frames alone don't move the version.
        Assert.NotEqual(0, Moves(() =>
        {
            go.GetComponent<Recorder>()!.Destroy();
            Host.RunFrames(1);
        }));
        Assert.NotEqual(0, Moves(() => Host.LoadScene("second")));
    }

    /// <summary>Notes in the journal, when it is created, which recorders a search of the scenes finds.</summary>
    public sealed class SceneCensus : Component
    {
        /// <summary>
        /// Searches from within the creation hook, the earliest moment at which an object of a new
        /// scene could look for its neighbours.
        /// </summary>
        protected internal override void OnCreate() =>
            Recorder.JournalOf(Runtime).Add("census: " + string.Join(",", Runtime.FindObjectsOfType<Recorder>().Select(r => r.GameObject.Name)));
    }

    [Fact]
    public void An_early_object_of_a_new_scene_finds_the_later_ones_before_their_own_hooks_run()
    {
        Content.Scene("census", "objects:\n  - name: Census\n    components: [SceneCensus]\n  - name: Two\n    components: [{ Recorder: { label: two } }]\n  - name: Off\n    active: false\n    components: [{ Recorder: { label: off } }]\n");
        Host.LoadScene("census");
        // "Two" is found before its own Create is noted, so objects are in place before hooks
        // start. "Off" is inactive, so the search leaves it out and it runs no hooks.
        Assert.Equal(new[] { "census: Two", "two:Create", "two:Enable" }, Journal);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_after_that_frames_destroy_queue()
    {
        Host.LoadScene("first");
        var one = Runtime.FindGameObject("One")!.GetComponent<Recorder>()!;
        // Asks for build index 1, which is "second", from inside a frame hook while the frame is
        // still being worked through.
        one.onFrame = r => r.Runtime.Scenes.LoadScene(1);
        Host.RunFrames(1);
        Assert.Equal("second", Runtime.Scenes.ActiveScene.Name);
        // Skips the entries of the first load. From the frame hook on, EndOfFrame must come before
        // Disable, so the old scene finishes its frame before it is taken down.
        var order = Journal.SkipWhile(e => e != "one:Frame").ToList();
        Assert.Equal("one:EndOfFrame", order[1]);
        Assert.Equal("one:Disable", order[2]);
    }

    [Theory]
    [InlineData("nowhere", "Scene not found: \"nowhere\"")]
    [InlineData("../project", "Scene not found: \"../project\"")]
    public void An_unknown_scene_is_an_error_and_nothing_is_unloaded(string name, string message)
    {
        Host.LoadScene("first");
        Host.LoadScene(name);
        // An index out of range takes the same course as an unknown name: an error and no
        // unloading. It is asked for last, so its message is the last error in the log.
        Runtime.Scenes.LoadScene(7);
        Assert.Contains(message, Host.Log.Lines(LogLevel.Error).First());
        Assert.Contains("no scene has build index 7", Host.Log.Lines(LogLevel.Error).Last());
        Assert.Equal("first", Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(Runtime.FindGameObject("One"));
    }

    [Theory]
    [InlineData("objects: [ { name: X\n", 2)]
    [InlineData("objects:\n  - name: A\n  - name: B\n    components: [ {\n", 5)]
    // A newline inside a flow mapping trips the parser outside its own exception type.
    [InlineData("objects:\n  - { name: A,\n components: [] }\n", 3)]
    public void A_scene_file_that_is_not_yaml_is_reported_with_its_line_and_nothing_is_unloaded(string text, int line)
    {
        Content.Scene("broken", text);
        Host.LoadScene("first");
        var failed = new List<(string, ContentError)>();
        // A failed load is told in two ways, in the log and through this event, and both must give
        // the same line.
        Runtime.Scenes.LoadFailed += (name, error) => failed.Add((name, error));
        Host.LoadScene("broken");
        Assert.Contains(Host.Log.Lines(LogLevel.Error), l => l.StartsWith($"scenes/broken.yaml:{line}: ", StringComparison.Ordinal) && l.Contains("not valid YAML"));
        Assert.Equal(("broken", line), (failed.Single().Item1, failed.Single().Item2.Line));
        Assert.NotNull(Runtime.FindGameObject("One"));
    }

    [Fact]
    public void Additive_and_asynchronous_loads_with_held_activation()
    {
        Host.LoadScene("first");
        var op = Runtime.Scenes.LoadSceneAsync("second", LoadSceneMode.Additive);
        // Set before any frame runs, so the load can get ready but cannot bring its objects up.
        op.AllowActivation = false;
        Assert.Equal(0f, op.Progress);
        Host.RunFrames(1);
        Assert.Equal(SceneLoadOperation.ReadyProgress, op.Progress);
        // More frames must not finish a held load, however long it has been ready.
        Host.RunFrames(3);
        Assert.False(op.IsDone);
        Assert.Null(Runtime.FindGameObject("Two"));
        op.AllowActivation = true;
        Host.RunFrames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(Runtime.FindGameObject("Two"));
        Assert.NotNull(Runtime.FindGameObject("One"));
        // An additive load leaves the active scene as it was, though objects of both scenes can
        // now be found.
        Assert.Equal("first", Runtime.Scenes.ActiveScene.Name);
        Runtime.Scenes.UnloadScene(op.Scene!);
        // No frame is run in between, so unloading removes the objects within the call.
        Assert.Null(Runtime.FindGameObject("Two"));
        Assert.Single(Runtime.Scenes.LoadedScenes);
    }

    [Fact]
    public void Finding_spans_loaded_scenes_and_includes_disabled_components_of_active_objects()
    {
        Host.LoadScene("second");
        Runtime.FindGameObject("Two")!.GetComponent<Recorder>()!.Enabled = false;
        Runtime.FindGameObject("Three")!.SetActive(false);
        // Only the recorder on "Two" counts: its component is disabled but its object is active,
        // whereas the object "Three" is inactive and needs includeInactive.
        Assert.Single(Runtime.FindObjectsOfType<Recorder>());
        Assert.Equal(2, Runtime.FindObjectsOfType<Recorder>(includeInactive: true).Length);
        Assert.Equal("two", Runtime.FindObjectOfType<Recorder>()!.label);
        Assert.Null(Runtime.FindGameObject("Three"));
    }
}
