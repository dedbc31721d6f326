/*
 * Tests what happens to a running scene when its content files change. The constructor loads a
 * scene with one Lamp made from a template and then switches live reload on; the tests go on to
 * change or report files, request a reload and check whether the old Lamp object is still alive. A
 * reload replaces the objects, so a test takes its reference to the Lamp before the reload and
 * looks the Lamp up again to see new values.
 */
using Hollek.Engine.Content;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Tests.Support;

namespace Hollek.Engine.Tests.Content;

public sealed class LiveReloadTests : EngineTest
{
    private LiveReload Reload => Runtime.GetSystem<LiveReload>();

    public LiveReloadTests()
    {
        Content.Template("lamp", "name: Lamp\ncomponents: [ReaderProbe: { count: 1 }]\n");
        Content.Scene("first", "objects:\n  - template: lamp\n");
        Host.LoadScene("first");
        Reload.Enabled = true;
    }

    /// <summary>
    /// Looks the Lamp up on every read, because a reference kept across a reload would point at the
    /// destroyed object and its old count.
    /// </summary>
    private int LampCount => Runtime.FindGameObject("Lamp")!.GetComponent<ReaderProbe>()!.count;

    [Fact]
    public void A_reload_asked_in_a_frame_builds_the_scene_again_from_the_changed_scene_and_template_files()
    {
        var before = Runtime.FindGameObject("Lamp");
        Content.Template("lamp", "name: Lamp\ncomponents: [ReaderProbe: { count: 2 }]\n");
        Content.Scene("first", "objects:\n  - template: lamp\n  - { name: Post }\n");
        var heard = 0;
        Reload.Reloading += () => heard++;

        InFrame(Reload.Request);
        Host.RunFrames(2);

        Assert.False(before!.IsAlive);
        Assert.Equal(2, LampCount);
        Assert.NotNull(Runtime.FindGameObject("Post"));
        Assert.Equal(1, heard);
        Assert.Empty(Reload.Problems);
        Assert.True(Host.Log.Contains("Live reload of scenes/first.yaml: reloaded"));
    }

    [Fact]
    public void A_scene_file_that_does_not_parse_is_reported_with_its_line_and_the_running_scene_stays()
    {
        var before = Runtime.FindGameObject("Lamp");
        // The second line is indented by one space, less than the list item it continues, so the
        // text is not valid YAML.
        Content.Scene("first", "objects:\n  - { name: A,\n components: [] }\n");
        InFrame(Reload.Request);
        Host.RunFrames(2);

        Assert.True(before!.IsAlive);
        var problem = Assert.Single(Reload.Problems);
        Assert.StartsWith("scenes/first.yaml:", problem);
        Assert.Contains(Host.Log.Lines(LogLevel.Error), e => e.StartsWith("Live reload refused, the scene keeps running: scenes/first.yaml:"));
    }

    [Fact]
    public void Level_data_errors_of_a_reload_are_kept_for_the_screen_and_a_clean_reload_clears_them()
    {
        Content.Scene("first", "objects:\n  - template: lamp\n    overrides:\n      ReaderProbe: { cuont: 3 }\n");
        Reload.Request();
        // No frame is run between the request and this check: a request made outside a frame takes
        // effect at once, while one made inside a frame goes through InFrame and RunFrames.
        var problem = Assert.Single(Reload.Problems);
        Assert.Contains("field ReaderProbe.cuont", problem);
        var generation = Reload.Generation;

        Content.Scene("first", "objects:\n  - template: lamp\n");
        Reload.Request();
        Assert.Empty(Reload.Problems);
        Assert.Equal(generation + 1, Reload.Generation);
    }

    [Fact]
    public void Nothing_reloads_while_live_reload_is_off()
    {
        Reload.Enabled = false;
        var before = Runtime.FindGameObject("Lamp");
        Reload.Request();
        Host.RunFrames(1);
        Assert.True(before!.IsAlive);
    }

    [Theory]
    [InlineData("scenes/first.yaml", true)]
    [InlineData("templates/lamp.yaml", true)]
    [InlineData("scenes/second.yaml", false)]
    [InlineData("templates/post.yaml", false)]
    public void A_changed_file_reloads_the_scene_only_when_the_scene_was_built_from_it(string file, bool reloads)
    {
        // The second scene and its template exist on disk but are never loaded, so a change to
        // them must leave the Lamp alive.
        Content.Template("post", "name: Post\n");
        Content.Scene("second", "objects:\n  - template: post\n");
        var before = Runtime.FindGameObject("Lamp");

        Reload.Noticed(Path.Combine(Content.Root, file));
        Host.RunSeconds(1f);

        Assert.Equal(reloads, !before!.IsAlive);
    }

    private void InFrame(Action action)
    {
        var hook = new Hollek.Engine.Scenes.GameObject(Runtime, "Hook").AddComponent<Recorder>();
        hook.onFrame = _ =>
        {
            // Cleared before the action runs, so that the action happens once even though the
            // callers run more than one frame.
            hook.onFrame = null;
            action();
        };
    }
}
