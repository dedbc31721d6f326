/*
 * Follows a saved game through play: reaching a checkpoint writes it, the title reads it, and
 * Continue, a chapter button or a way into another scene places the wanderer by it. Tests either
 * put a file in the data folder with Files.Save or PutGameFile and then load a scene, or build a
 * small scene in code with ReachCheckpoint. The file has to be there before the scene that reads
 * it comes up. Results are read back from the file, the log and the Instance properties, which
 * belong to the scene loaded last. The saved spawn point id is the furthest one reached, while the
 * saved scene is the current one.
 */
using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Storage;
using Hollek.Engine.UI;
using Hollek.Game.Audio;
using Hollek.Game.Collection;
using Hollek.Game.Core;
using Hollek.Game.Flow;
using Hollek.Game.Localization;
using Hollek.Game.Player;
using Hollek.Game.Player.Death;
using Hollek.Game.Worlds;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Flow;

public sealed class SavedGameTests : GameTest
{
    private SaveFiles Files => new(Runtime.Data, Runtime.Log);

    /// <summary>
    /// Trims the leading slash, which would otherwise make Path.Combine ignore the data folder.
    /// </summary>
    private string PathOf(string fileName) => Path.Combine(Host.DataFolder, fileName.TrimStart('/'));

    private string ActiveScene => Runtime.Scenes.ActiveScene.Name;

    /// <summary>
    /// Reads the file again on each call, so it shows what is stored and not what the game holds in
    /// memory. A missing or unreadable file makes it throw.
    /// </summary>
    private (string?, int) Saved()
    {
        var data = Files.Load<GameData>(DataPersistence.FILE_NAME)!;
        return (data.sceneName, data.spawnPointId);
    }

    private int GameFileSavesSince(string line)
    {
        var lines = Host.Log.Lines(LogLevel.Information).ToList();
        // Counts from the last time the line was logged, which leaves out saves made before that
        // load. If the line is missing, LastIndexOf gives -1, Skip then skips nothing, and the
        // whole log is counted.
        return lines.Skip(lines.LastIndexOf(line)).Count(l => l == "Saving... " + Host.DataFolder + DataPersistence.FILE_NAME);
    }

    private static float MasterVolume(Engine.Runtime runtime)
    {
        runtime.GetSystem<AudioSystem>().Mixer.GetFloat(AudioMixer.MasterVolume, out var decibels);
        return decibels;
    }

    /// <summary>
    /// Gives the bytes without touching the disk, so that a table row can cut them short or compare
    /// them with a copy kept aside.
    /// </summary>
    private static byte[] Stream(GameData data) => NrbfWriter.Write(data.ToRecord());

    /// <summary>What can stand in a game file, by name, for the tables below; null is no file.</summary>
    private static byte[]? GameFile(string kind) => kind switch
    {
        "none" => null,
        "game 4" => Stream(new GameData { sceneName = "game", spawnPointId = 4 }),
        "game 9" => Stream(new GameData { sceneName = "game", spawnPointId = 9 }),
        "river 10" => Stream(new GameData { sceneName = "Hollek_Song_1", spawnPointId = 10 }),
        "garbage" => new byte[] { 0x00, 0x01, 0x02, 0xFF, 0x7F },
        "truncated" => Stream(new GameData { sceneName = "game", spawnPointId = 4 })[..^3],
        "no scene" => Stream(new GameData { sceneName = null, spawnPointId = 4 }),
        "empty scene" => Stream(new GameData { sceneName = "", spawnPointId = 4 }),
        "bit-flipped scene" => Stream(new GameData { sceneName = "gamE", spawnPointId = 4 }),
        "scene of another build" => Stream(new GameData { sceneName = "Hollek_Song_9", spawnPointId = 4 }),
        "options record" => NrbfWriter.Write(new OptionsData { language = "game", volume = 4 }.ToRecord()),
        _ => throw new ArgumentException(kind),
    };

    private void PutGameFile(string kind)
    {
        // Writes past the save code, which would not produce the broken kinds. For "none" nothing
        // is written, and a file already there stays.
        if (GameFile(kind) is { } bytes) File.WriteAllBytes(PathOf(DataPersistence.FILE_NAME), bytes);
    }

    /// <summary>
    /// The columns are the way in, the spawn point he is placed at and the id expected in the file.
    /// In the last row he first comes up in the river scene, whose first checkpoint is 10, so
    /// arriving at 5 on the road leaves 10 as the furthest.
    /// </summary>
    public static TheoryData<string, int, int> Loads => new()
    {
        { "Continue", 3, 3 },
        { "chapter button", 2, 2 },
        { "checkpoint of another scene", 5, 10 },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void Continue_and_chapter_loads_place_the_wanderer_at_the_spawn_point_behind_the_eight_second_loading_screen(string how, int spawnId, int furthest)
    {
        switch (how)
        {
            case "Continue":
                Files.Save(DataPersistence.FILE_NAME, new GameData { sceneName = "game", spawnPointId = spawnId });
                Host.LoadScene("title_ru");
                Host.RunFrames(2);
                Runtime.FindGameObject("Continue")!.GetComponent<Button>()!.Click();
                break;
            case "chapter button":
                Host.LoadScene("title_ru");
                Host.RunFrames(2);
                // This button is made in code and LoadLevel is called directly, so the id and
                // scene set here are all that decides where he goes.
                var chapter = Make<LevelLoadButton>("Chapter1");
                chapter.id = spawnId;
                chapter.sceneName = "game";
                chapter.LoadLevel();
                break;
            default:
                Host.LoadScene("Hollek_Song_1");
                Host.RunFrames(2);
                // Puts him in the zone at the river's near end that leads back to the road; the
                // scene must change within half a second.
                HollekMarker.Instance!.Transform.Position = new Vector3(-7f, 0f, 0f);
                Assert.True(Host.RunUntil(() => ActiveScene == "game", 0.5f));
                break;
        }
        Assert.Equal("game", ActiveScene);
        var point = SpawnPointManager.Instance!.GetSpawnPoint(spawnId)!;
        Assert.Equal(point.SpawnPosition(), HollekMarker.Instance!.Transform.Position);
        var screens = LevelLoaderUI.Instance!;
        Assert.True(screens.uiObject!.ActiveSelf);
        Assert.True(screens.fakeLoad!.GameObject.ActiveSelf);
        // 0.125 is 1 / 8, for the eight seconds that the waits below measure.
        Assert.Equal(0.125f, screens.fakeLoad.GetFloat(AnimationNames.FAKE_LOAD_TIME));
        // A level this low is silence: the sound stays off until the loading screen goes.
        Assert.True(MasterVolume(Runtime) < -1000f);

        // Placed, he has reached the spawn point before any physics step: it saves, keeping the
        // furthest id, and its zone, spent, saves nothing more as he stands in it.
        Assert.Same(point, HollekDeath.Instance!.lastSpawnPoint);
        Assert.True(point.flame!.ActiveSelf);
        Host.RunFrames(2);
        Assert.Equal(("game", furthest), Saved());
        Assert.Equal(1, GameFileSavesSince("Load level: game"));
        // With the two frames above this comes to just under eight seconds, so the screen is still
        // up; the next 0.4 seconds pass the mark.
        Host.RunSeconds(7.8f);
        Assert.True(screens.uiObject.ActiveSelf);
        Host.RunSeconds(0.4f);
        Assert.False(screens.uiObject.ActiveSelf);
        Assert.Equal(SoundManager.currentVol, MasterVolume(Runtime));
    }

    /// <summary>
    /// The ways into another scene: the scene, the way's zone, and the scene and checkpoint he
    /// arrives at. Most load a checkpoint of that scene; a chapter's end loads the next chapter
    /// itself, which comes up with him standing in its first checkpoint.
    /// </summary>
    public static TheoryData<string, string, string, int> WaysIntoAnotherScene => new()
    {
        { "underwated_secret", "BackToTheCave", "cave", 25 },
        { "cave", "BackToTheRiver", "Hollek_Song_1", 16 },
        { "Hollek_Song_1", "BackToTheRoad", "game", 5 },
        { "game", "SpiritPath", "Hollek_Song_1", 10 },
        { "game", "ChapterEnd", "Hollek_Song_1", 10 },
        { "Hollek_Song_1", "ChapterEnd", "cave", 20 },
    };

    /// <summary>
    /// Past the scene's furthest checkpoint, with a find not saved yet, he takes a way into another
    /// scene; as it comes up the window is left (the game pauses: no physics step runs behind the
    /// loading screen) and the game is closed. Continue resumes where he arrived, with the find.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysIntoAnotherScene))]
    public void Closed_paused_as_a_way_into_another_scene_comes_up_Continue_resumes_where_he_arrived(string from, string way, string to, int id)
    {
        // The spirits' path is there once he has been to the river: he walked back to the road since.
        if (way == "SpiritPath") Files.Save(DataPersistence.FILE_NAME, new GameData { sceneName = "game", spawnPointId = 10 });
        // A separate host on the same data folder plays the first session. Leaving the block
        // disposes it, so the Continue below can rely only on what reached the disk.
        using (var first = new HeadlessHost(dataFolder: Host.DataFolder))
        {
            first.LoadScene(from);
            first.RunFrames(2);
            var hollek = HollekMarker.Instance!.Transform;
            // Standing in the highest checkpoint first saves the furthest id this scene can give.
            // An id higher than the one he arrives at must not pull him back here on Continue.
            hollek.Position = first.Runtime.FindObjectsOfType<SpawnPoint>().MaxBy(p => p.id)!.SpawnPosition();
            first.RunFrames(2);
            // Collected after that checkpoint was saved, so only the save made on arrival can
            // bring the find to disk.
            CollectibleManager.Instance!.SetCollected("Collectible7");
            // The road's way to the river is a spirits' path.
            if (way == "SpiritPath")
            {
                HollekSpiritWorld.Instance!.CanEnter = true;
                HollekSpiritWorld.Instance.EnterSpiritWorld();
                first.RunFrames(2);
            }
            // The zone's centre lies above the ground, so he is put 1.5 below it.
            hollek.Position = first.Runtime.FindGameObject(way)!.Transform.Position - new Vector3(0f, 1.5f, 0f);
            Assert.True(first.RunUntil(() => first.Runtime.Scenes.ActiveScene.Name == to, 1f), $"{way} never led to {to}");
            // With the time scale at 0 no physics step can report that he entered the checkpoint;
            // the frames of the next second still run, and the save has to come from them.
            first.Runtime.Clock.TimeScale = 0f;
            first.RunSeconds(1f);
        }
        Host.LoadScene("title_ru");
        Host.RunFrames(2);
        Runtime.FindGameObject("Continue")!.GetComponent<Button>()!.Click();
        Assert.Equal(to, ActiveScene);
        Assert.Equal(SpawnPointManager.Instance!.GetSpawnPoint(id)!.SpawnPosition(), HollekMarker.Instance!.Transform.Position);
        Assert.Contains("Collectible7", Files.Load<CollectibleData>(DataPersistence.COLLECTIBLE_FILE_NAME)!.collectibles!);
    }

    /// <summary>The spirits' path from the camp to the river skips the whole road: it is there only for one who has reached the river.</summary>
    [Theory]
    [InlineData("none", false)]
    [InlineData("game 9", false)]
    [InlineData("river 10", true)]
    public void The_spirits_path_from_the_camp_opens_once_the_river_has_been_reached(string saved, bool open)
    {
        // The file must be there before the scene loads, since the path is opened or left closed
        // as the scene comes up.
        PutGameFile(saved);
        Host.LoadScene("game");
        Host.RunFrames(1);
        // The pattern also gives false when the object is not found, so a closed path may be
        // inactive or absent.
        Assert.Equal(open, Runtime.FindGameObject("SpiritPath") is { ActiveInHierarchy: true });
    }

    /// <summary>
    /// A Continue whose scene comes up with the game paused: the scene first puts him in its first
    /// checkpoint, then the placing moves him on. Only the checkpoint he is placed at is reached
    /// and saved; the one he was never seen in stays unlit and unpassed.
    /// </summary>
    [Theory]
    [InlineData("Hollek_Song_1", 14, 10)]
    [InlineData("cave", 23, 20)]
    public void Paused_as_a_Continue_comes_up_only_the_checkpoint_he_is_placed_at_is_reached(string scene, int id, int first)
    {
        Files.Save(DataPersistence.FILE_NAME, new GameData { sceneName = scene, spawnPointId = id });
        Host.LoadScene("title_ru");
        Host.RunFrames(2);
        // Paused before the click, so that the new scene never sees a running physics step.
        Runtime.Clock.TimeScale = 0f;
        Runtime.FindGameObject("Continue")!.GetComponent<Button>()!.Click();
        Host.RunSeconds(1f);
        var manager = SpawnPointManager.Instance!;
        Assert.Same(manager.GetSpawnPoint(id), HollekDeath.Instance!.lastSpawnPoint);
        // The scene's own starting place is its first checkpoint; had it counted, it would be
        // triggered and lit, and the save count below would be 2.
        Assert.False(manager.GetSpawnPoint(first)!.triggered);
        Assert.False(manager.GetSpawnPoint(first)!.flame!.ActiveSelf);
        Assert.Equal((scene, id), Saved());
        Assert.Equal(1, GameFileSavesSince("Load level: " + scene));
    }

    [Fact]
    public void Continue_with_a_furthest_id_the_saved_scene_lacks_places_him_at_its_highest_spawn_point_below_it()
    {
        // Walked back from the second chapter (id 10) to the road's end, checkpoint 5, which saved "game".
        Files.Save(DataPersistence.FILE_NAME, new GameData { sceneName = "game", spawnPointId = 10 });
        Host.LoadScene("title_ru");
        Host.RunFrames(2);
        Runtime.FindGameObject("Continue")!.GetComponent<Button>()!.Click();
        Assert.Equal("game", ActiveScene);
        // The road's highest checkpoint is 5, so a saved 10 falls back to it.
        Assert.Equal(SpawnPointManager.Instance!.GetSpawnPoint(5)!.SpawnPosition(), HollekMarker.Instance!.Transform.Position);
        Assert.Contains("Scene \"game\" has no spawn point 10: placing the wanderer at 5, the highest below it", Host.Log.Lines(LogLevel.Information));
        Host.RunFrames(2);
        // Reaching checkpoint 5 saves again but must not lower the id: the 10 stays, and the river
        // chapter stays open with it.
        Assert.Equal(("game", 10), Saved());
    }

    [Theory]
    [InlineData("bit-flipped scene")]
    [InlineData("scene of another build")]
    public void Continue_to_a_scene_the_build_lacks_leaves_a_usable_title_and_nothing_pending(string stored)
    {
        Host.LoadScene("title_ru");
        Host.RunFrames(2);
        // The file changed under the title after it chose to offer Continue.
        PutGameFile(stored);
        // The title came up without a game file, so Continue is inactive. It is therefore reached
        // through its parent, and LoadGame is called directly instead of clicking.
        Runtime.FindGameObject("Menu")!.Transform.Find("Continue")!.GameObject.GetComponent<LoadButton>()!.LoadGame();
        Host.RunFrames(2);
        Assert.Equal("title_ru", ActiveScene);
        // A load that fails has to undo what it began: the loading screen, the action waiting for
        // the scene and the loading flag. The new game started below shows that nothing left over
        // blocks the next load.
        Assert.False(LevelLoaderUI.Instance!.uiObject!.ActiveSelf);
        Assert.Null(LevelLoader.loadedAction);
        Assert.False(DataPersistence.Instance!.loading);
        Assert.Contains(Host.Log.Lines(LogLevel.Error), e => e.StartsWith("Load level failed: this build has no scene"));
        Runtime.FindGameObject("NewGame")!.GetComponent<Button>()!.Click();
        Assert.True(Host.RunUntil(() => ActiveScene == "game", 10f), "New game no longer starts the chapter");
    }

    /// <summary>
    /// Returns as soon as the scene is active, with the loading screen still up and no frame run
    /// since the click, so callers can test what happens behind that screen.
    /// </summary>
    private void ContinueAtCheckpoint4()
    {
        Files.Save(DataPersistence.FILE_NAME, new GameData { sceneName = "game", spawnPointId = 4 });
        Host.LoadScene("title_ru");
        Host.RunFrames(2);
        Runtime.FindGameObject("Continue")!.GetComponent<Button>()!.Click();
        Assert.Equal("game", ActiveScene);
    }

    [Fact]
    public void A_key_held_behind_the_loading_screen_walks_him_nowhere_and_control_comes_back_once_it_is_let_go()
    {
        ContinueAtCheckpoint4();
        var checkpoint = SpawnPointManager.Instance!.GetSpawnPoint(4)!.SpawnPosition();
        // Held from the first frame and past the end of the screen: 8.3 seconds against its eight.
        Host.Hold("Horizontal", -1);
        Host.RunSeconds(8.3f);
        Assert.False(LevelLoaderUI.Instance!.uiObject!.ActiveSelf);
        Assert.Equal(checkpoint.X, HollekMarker.Instance!.Transform.Position.X, 2);
        // Controls stay disabled although the screen has gone, because the key is still down.
        // Otherwise he would walk off the checkpoint the moment the player sees him.
        Assert.True(InputManager.Instance!.DisabledControls);
        Host.Release("Horizontal");
        Host.RunFrames(1);
        Assert.False(InputManager.Instance.DisabledControls);
    }

    [Fact]
    public void Once_the_scene_is_up_any_button_skips_the_rest_of_the_loading_screen_and_does_nothing_else()
    {
        ContinueAtCheckpoint4();
        // Without this he could not enter the spirit world at all, and the last assertion would
        // hold even if the press leaked through.
        HollekSpiritWorld.Instance!.CanEnter = true;
        Host.RunFrames(2);
        var screens = LevelLoaderUI.Instance!;
        Assert.True(screens.FakeLoading);
        Host.Hold("SpiritWorld");
        Host.RunFrames(1);
        Assert.False(screens.FakeLoading);
        Assert.False(screens.uiObject!.ActiveSelf);
        Assert.Equal(SoundManager.currentVol, MasterVolume(Runtime));
        // The button stays down for some frames after the skip and is then let go; neither the
        // rest of the press nor the release may reach the game.
        Host.RunFrames(3);
        Host.Release("SpiritWorld");
        Host.RunFrames(3);
        Assert.False(InputManager.Instance!.DisabledControls);
        Assert.False(HollekSpiritWorld.Instance!.inSpiritWorld);
    }

    /// <summary>A chapter built in code, "cave", with the save service and the death handler, where the wanderer walks into checkpoint <paramref name="id"/>.</summary>
    private void ReachCheckpoint(int id)
    {
        Runtime.Scenes.CreateScene("cave");
        Make<DataPersistence>("Saves");
        Make<CollectibleManager>("Collection").SetCollected("Collectible7");
        Make<SpawnPointManager>("SpawnPoints");
        var hollek = MakeWanderer(Vector3.Zero);
        hollek.AddComponent<HollekDeath>();
        MakeZone<SpawnPoint>("Checkpoint", new Vector3(10f, 0f, 0f), p => p.id = id);
        // One frame with him at the origin, ten units from the zone, so that the move afterwards
        // counts as entering it. The two frames after the move leave time for the step and for the
        // queued write.
        Host.RunFrames(1);
        hollek.Transform.Position = new Vector3(10f, 0f, 0f);
        Host.RunFrames(2);
    }

    /// <summary>
    /// The columns are the file beforehand, the checkpoint reached and the id expected. The saved
    /// id is the larger of the two: with 9 stored, reaching 5 keeps 9 and reaching 12 gives 12. The
    /// scene is replaced by "cave" in all rows.
    /// </summary>
    [Theory]
    [InlineData("none", 0, 0)]
    [InlineData("game 9", 5, 9)]
    [InlineData("game 9", 9, 9)]
    [InlineData("game 9", 12, 12)]
    public void A_checkpoint_saves_the_current_scene_and_the_furthest_spawn_point_then_the_collected_set(string stored, int reached, int saved)
    {
        PutGameFile(stored);
        ReachCheckpoint(reached);
        Assert.Equal(("cave", saved), Saved());
        Assert.Equal(new[] { "Collectible7" }, Files.Load<CollectibleData>(DataPersistence.COLLECTIBLE_FILE_NAME)!.collectibles);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("options record")]
    public void An_unreadable_game_file_is_kept_aside_by_the_next_save_which_still_records_it(string stored)
    {
        PutGameFile(stored);
        ReachCheckpoint(3);
        // The copy must match the unreadable file byte for byte, so nothing is lost by saving over
        // it.
        Assert.Equal(GameFile(stored), File.ReadAllBytes(PathOf(DataPersistence.FILE_NAME) + ".bad"));
        // The truncated file was cut from a save with id 4, yet 3 is stored: an id in a file that
        // does not read plays no part in the furthest one.
        Assert.Equal(("cave", 3), Saved());
        Assert.Contains("Error loading file: /hollek_v3.save", Host.Log.Lines(LogLevel.Error));
        Assert.Contains("The unreadable save file /hollek_v3.save was kept as hollek_v3.save.bad", Host.Log.Lines(LogLevel.Warning));
    }

    /// <summary>
    /// A stream that reads well is not enough. The scene name must be present and name a scene of
    /// this build, and case matters, as "gamE" is refused where "game" is accepted.
    /// </summary>
    [Theory]
    [InlineData("none", false)]
    [InlineData("game 4", true)]
    [InlineData("garbage", false)]
    [InlineData("truncated", false)]
    [InlineData("no scene", false)]
    [InlineData("empty scene", false)]
    [InlineData("bit-flipped scene", false)]
    [InlineData("scene of another build", false)]
    [InlineData("options record", false)]
    public void Continue_is_offered_only_for_a_game_file_that_reads_as_a_saved_game_with_a_scene(string stored, bool offered)
    {
        PutGameFile(stored);
        Host.LoadScene("title_ru");
        Host.RunFrames(2);
        // Looked up through Menu because the button is there in either case and only its active
        // state differs.
        Assert.Equal(offered, Runtime.FindGameObject("Menu")!.Transform.Find("Continue")!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("none", new[] { true, false, false, false })]
    [InlineData("garbage", new[] { true, false, false, false })]
    [InlineData("game 4", new[] { true, true, true, false })]
    public void A_chapter_button_is_open_once_the_furthest_spawn_point_reaches_its_first(string stored, bool[] open)
    {
        PutGameFile(stored);
        Make<DataPersistence>("Saves");
        // Ids on both sides of the stored 4 show that the limit is inclusive: 0, 1 and 4 open and
        // 5 stays shut. Without a readable file the furthest id counts as 0, which opens only the
        // first button.
        var buttons = new[] { 0, 1, 4, 5 }.Select(id =>
        {
            var go = Make("Chapter" + id);
            // Kept inactive until the id and button are set, because the chapter works out whether
            // it is open when it comes up.
            go.SetActive(false);
            go.AddComponent<CanvasGroup>();
            var chapter = go.AddComponent<LevelLoadButton>();
            chapter.id = id;
            chapter.button = go.AddComponent<Button>();
            go.SetActive(true);
            return chapter.button;
        }).ToArray();
        Assert.Equal(open, buttons.Select(b => b.interactable));
        // A closed chapter is dimmed to 0.4 as well as made unclickable, so the two must agree.
        Assert.Equal(open.Select(o => o ? 1f : 0.4f), buttons.Select(b => b.GetComponent<CanvasGroup>()!.alpha));
    }

    [Theory]
    [InlineData("none", false)]
    [InlineData("game 9", false)]
    [InlineData("river 10", true)]
    public void The_titles_river_chapter_is_dimmed_until_its_first_checkpoint_is_saved_and_then_loads_there(string stored, bool open)
    {
        PutGameFile(stored);
        Host.LoadScene("title_ru");
        Host.RunFrames(2);
        var title = Runtime.FindGameObject("Title")!.Transform;
        // The chapter list is opened through the menu as a player would, which is why the button
        // is checked for being active in the hierarchy first.
        title.Find("Menu/Chapters")!.GameObject.GetComponent<Button>()!.Click();
        Host.RunFrames(2);
        var chapter = title.Find("Chapters/List/Chapter2")!.GameObject;
        Assert.True(chapter.ActiveInHierarchy);
        Assert.Equal(LocalizationManager.Instance.GetWord("CHAPTER_2_TITLE"), chapter.Transform.Find("Label")!.GameObject.GetComponent<Text>()!.text);
        Assert.Equal(open, chapter.GetComponent<Button>()!.interactable);
        Assert.Equal(open ? 1f : 0.4f, chapter.GetComponent<CanvasGroup>()!.alpha);
        if (!open) return;
        chapter.GetComponent<Button>()!.Click();
        Assert.True(Host.RunUntil(() => ActiveScene == "Hollek_Song_1", 1f));
        // Chapter 2 loads at spawn point 10, the same id that opens it.
        Assert.Equal(SpawnPointManager.Instance!.GetSpawnPoint(10)!.SpawnPosition(), HollekMarker.Instance!.Transform.Position);
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(new[] { "Collectible7", null, "VIEWEDCollectible7", "Collectible7" }, 2)]
    public void The_collectibles_file_is_merged_into_the_collected_set_when_a_manager_comes_up(string?[]? stored, int count)
    {
        // Saved before the manager is made, as it takes in the file when it comes up;
        // DataPersistence, which does the reading, is made before it too. The second row's four
        // entries hold two distinct names, a repeat and a null, and count as 2.
        Files.Save(DataPersistence.COLLECTIBLE_FILE_NAME, new CollectibleData { collectibles = stored });
        Make<DataPersistence>("Saves");
        var manager = Make<CollectibleManager>("Collection");
        Assert.Equal(count, manager.CollectedNumber());
        // A null list is a readable file without a set, and it is reported as a warning and not as
        // an error.
        Assert.Equal(stored is null, Host.Log.Contains(LogLevel.Warning, "No collectibles loaded"));
    }

    /// <summary>
    /// The volume is given as raw bits because comparing floats would not do: a NaN never equals
    /// itself under ==, and negative zero equals zero. The rows include both, besides the smallest
    /// and the largest positive float.
    /// </summary>
    [Theory]
    [InlineData(0x3F000000)]
    [InlineData(-2147483648)]
    [InlineData(0x7FC00123)]
    [InlineData(1)]
    [InlineData(0x7F7FFFFF)]
    public void The_options_volume_is_written_back_bit_for_bit_when_the_language_changes(int volumeBits)
    {
        Files.Save(DataPersistence.OPTIONS_FILE_NAME, new OptionsData { language = "en-EN", volume = BitConverter.Int32BitsToSingle(volumeBits) });
        var persistence = Make<DataPersistence>("Saves");
        var options = persistence.LoadOptions();
        options.language = "ru-RU";
        persistence.SaveOptions(options);
        var bytes = File.ReadAllBytes(PathOf(DataPersistence.OPTIONS_FILE_NAME));
        // The volume is the last value in the stream and one end byte follows it, so its four
        // bytes start five from the end.
        Assert.Equal(volumeBits, BitConverter.ToInt32(bytes, bytes.Length - 5));
        Assert.Equal("ru-RU", persistence.LoadOptions().language);
    }
}
