using System.Numerics;
using Hollek.Engine.Diagnostics;
using Hollek.Game.Core;
using Hollek.Game.Flow;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;
using Hollek.Testing;

namespace Hollek.Game.Tests.Flow;

/// <summary>
/// Scene changes over three small scenes: "next" holds only a level loader, "bare" the save
/// service and a checkpoint but no loader, "placed" both and a checkpoint away from the origin.
/// </summary>
public sealed class SceneFlowTests : GameTest
{
    private readonly TempContent content;
    /// <summary>
    /// Counts runs of the loaded action; the tests expect 0 while it waits or after it is
    /// cancelled, and 1 once it has run.
    /// </summary>
    private int runs;

    /// <summary>
    /// The content must exist before the base constructor runs, since its root is passed there. The
    /// private constructor receives it once, so that it can be both passed on and kept for
    /// disposal.
    /// </summary>
    public SceneFlowTests() : this(Scenes())
    {
    }

    private SceneFlowTests(TempContent content) : base(content.Root)
    {
        this.content = content;
    }

    private static TempContent Scenes() => new TempContent("build: [next, bare, placed]\nlayers: { 0: Default, 9: HollekHuman, 13: HollekSpirit }\n")
        .Scene("next", """
            objects:
              - { name: Services, components: [LevelLoader] }
            """)
        .Scene("bare", """
            objects:
              - { name: Services, components: [DataPersistence, SpawnPointManager] }
              - { name: Hollek, components: [HollekMarker, HollekDeath] }
              - { name: Checkpoint7, components: [SpawnPoint: { id: 7 }] }
            """)
        .Scene("placed", """
            objects:
              - { name: Services, components: [LevelLoader, DataPersistence, SpawnPointManager] }
              - { name: Hollek, components: [HollekMarker, HollekDeath] }
              - { name: Checkpoint7, position: [5, 2], components: [SpawnPoint: { id: 7 }] }
            """);

    private string ActiveScene => Runtime.Scenes.ActiveScene.Name;

    private string SavedGameFile => Path.Combine(Host.DataFolder, DataPersistence.FILE_NAME.TrimStart('/'));

    public override void Dispose()
    {
        // The host goes first, because it was started on the content that is removed after it.
        base.Dispose();
        content.Dispose();
    }

    /// <summary>
    /// In the first row the target scene has a loader, so the action runs on arrival. In the
    /// second, "bare" has none, so the action waits there with a count of 0 until "next" is loaded.
    /// </summary>
    [Theory]
    [InlineData("next")]
    [InlineData("bare", "next")]
    public void A_loaded_action_runs_once_when_the_next_level_loader_comes_up(params string[] scenes)
    {
        Make<LevelLoader>("Loader").LoadLevel(scenes[0], () => runs++);
        Assert.Contains("Load level: " + scenes[0], Host.Log.Entries.Select(e => e.Text));
        foreach (var scene in scenes.Skip(1))
        {
            Assert.Equal(0, runs);
            Host.LoadScene(scene);
        }
        Assert.Equal(1, runs);
        Assert.Null(LevelLoader.loadedAction);
        var loader = LevelLoader.Instance!;
        // Switching the loader off and on, running frames and loading again must not repeat the
        // action, because the pending one was cleared when it ran.
        loader.Enabled = false;
        loader.Enabled = true;
        Host.RunFrames(2);
        loader.LoadLevel("next");
        Assert.Equal(1, runs);
    }

    public static TheoryData<string> Cancellers => new() { "LoadLevel", "SceneLoadButton", "LevelLoadTrigger" };

    [Theory]
    [MemberData(nameof(Cancellers))]
    public void A_load_without_an_action_cancels_the_pending_one(string canceller)
    {
        var loader = Make<LevelLoader>("Loader");
        var button = Make<SceneLoadButton>("ToNext");
        button.name = "next";
        var trigger = Make<LevelLoadTrigger>("ChapterEnd");
        trigger.levelName = "next";
        // Time is stopped so that the final check can tell the ways apart: only the scene button
        // sets the time scale back to 1.
        Runtime.Clock.TimeScale = 0f;
        // Both loads are asked for within one frame, so the second comes while the first one's
        // action is still pending. The target scene has a loader that would run the action if it
        // had survived.
        InNextFrame(() =>
        {
            loader.LoadLevel("next", () => runs++);
            switch (canceller)
            {
                case "LoadLevel":
                    loader.LoadLevel("next");
                    break;
                case "SceneLoadButton":
                    button.LoadScene();
                    break;
                default:
                    trigger.LoadLevel();
                    break;
            }
        });
        Assert.Equal("next", ActiveScene);
        Assert.Equal(0, runs);
        Assert.Null(LevelLoader.loadedAction);
        Host.RunFrames(2);
        Assert.Equal(0, runs);
        Assert.Equal(canceller == "SceneLoadButton" ? 1f : 0f, Runtime.Clock.TimeScale);
    }

    [Fact]
    public void A_save_asked_for_while_a_chapter_load_waits_for_its_placing_writes_nothing_even_from_the_new_scene()
    {
        Make<LevelLoader>("Loader");
        Make<DataPersistence>("Saves").LoadGame(7, "bare");
        Assert.Equal("bare", ActiveScene);
        var death = HollekDeath.Instance!;
        death.lastSpawnPoint = Runtime.FindObjectOfType<SpawnPoint>();
        Assert.True(DataPersistence.Instance!.loading);
        DataPersistence.Instance.SaveAll();
        Host.RunFrames(2);
        Assert.False(File.Exists(SavedGameFile));

        // The placing comes with the next loader; reaching the spawn point there saves.
        Host.LoadScene("placed");
        Assert.Equal(new Vector3(5f, 2f, 0f), HollekMarker.Instance!.Transform.Position);
        Assert.False(DataPersistence.Instance!.loading);
        Assert.Equal(("placed", 7), Saved());
    }

    [Fact]
    public void A_save_asked_for_in_the_frame_a_chapter_load_starts_writes_nothing_and_the_arrival_alone_is_saved()
    {
        Make<LevelLoader>("Loader");
        var persistence = Make<DataPersistence>("Saves");
        Make<SpawnPointManager>("SpawnPoints");
        Make<HollekDeath>("Hollek").lastSpawnPoint = Make<SpawnPoint>("Checkpoint3");
        InNextFrame(() =>
        {
            persistence.LoadGame(7, "placed");
            persistence.SaveAll();
        });
        Assert.Equal("placed", ActiveScene);
        Assert.Equal(new Vector3(5f, 2f, 0f), HollekMarker.Instance!.Transform.Position);
        Host.RunFrames(1);
        Assert.Equal(("placed", 7), Saved());
        Assert.Single(Host.Log.Lines(LogLevel.Information), l => l == "Saving... " + Host.DataFolder + DataPersistence.FILE_NAME);
    }

    private (string?, int) Saved()
    {
        var data = new SaveFiles(Runtime.Data, Runtime.Log).Load<GameData>(DataPersistence.FILE_NAME)!;
        return (data.sceneName, data.spawnPointId);
    }

    [Fact]
    public void A_direct_load_without_delay_loads_on_its_first_frame()
    {
        // No delay time is given, and one frame is enough to change the scene.
        SceneLoader(s => s.delay = false);
        Host.RunFrames(1);
        Assert.Equal("next", ActiveScene);
    }

    [Fact]
    public void A_delayed_load_waits_its_time_unless_Escape_is_held()
    {
        SceneLoader(s => s.time = 2f);
        // With a time of 2 seconds the scene must not change by 1.9 but must have changed by 2.1.
        Host.RunSeconds(1.9f);
        Assert.NotEqual("next", ActiveScene);
        Host.RunSeconds(0.2f);
        Assert.Equal("next", ActiveScene);

        Host.LoadScene("bare");
        SceneLoader(s => s.time = 100f);
        Host.RunSeconds(0.5f);
        // Half a second into a wait of 100, holding Escape ends it on the next frame.
        Host.Hold("Escape");
        Host.RunFrames(1);
        Assert.Equal("next", ActiveScene);
    }

    /// <summary>
    /// Clicks one second apart do not count as a double click, but 0.9 apart do. With clicks at
    /// 0.5, 1.5 and 1.7 the first pair is too slow, yet the second click starts a new pair and the
    /// third completes it. With both options off, even clicks 0.1 apart do nothing.
    /// </summary>
    [Theory]
    [InlineData(false, true, new[] { 0.5f }, false)]
    [InlineData(false, true, new[] { 0.5f, 1.5f }, false)]
    [InlineData(false, true, new[] { 0.5f, 2.2f }, false)]
    [InlineData(false, true, new[] { 0.5f, 1.4f }, true)]
    [InlineData(false, true, new[] { 0.5f, 1.5f, 1.7f }, true)]
    [InlineData(true, false, new[] { 0.5f }, true)]
    [InlineData(false, false, new[] { 0.5f, 0.6f }, false)]
    public void Skip_clicks_load_at_once_a_double_click_only_within_a_second(bool skipOnClick, bool skipOnDoubleClick, float[] clicks, bool skips)
    {
        SceneLoader(s =>
        {
            // A long wait keeps the timer from loading the scene before the clicks are judged.
            s.time = 100f;
            s.skipOnClick = skipOnClick;
            s.skipOnDoubleClick = skipOnDoubleClick;
        });
        // Turns click times into frame numbers by rounding to the nearest frame, so each click
        // falls on one known frame of the loop.
        var frames = clicks.Select(c => (int)MathF.Round(c / Host.FrameTime)).ToHashSet();
        for (var frame = 0; frame < 180 && ActiveScene != "next"; frame++)
        {
            if (frames.Contains(frame)) Host.PointerDown(10f, 10f);
            Host.RunFrames(1);
            // Releasing after one frame makes each later press a new click and not a held button.
            Host.PointerUp();
        }
        Assert.Equal(skips, ActiveScene == "next");
    }

    /// <summary>
    /// The object stays off until the settings are made, so the loader starts with them in place.
    /// The defaults are a delayed load of "next", and configure runs last so that a test can
    /// override them.
    /// </summary>
    private void SceneLoader(Action<LoadScene> configure)
    {
        var go = Make("Intro");
        go.SetActive(false);
        var loader = go.AddComponent<LoadScene>();
        loader.sceneName = "next";
        loader.delay = true;
        configure(loader);
        go.SetActive(true);
    }
}
