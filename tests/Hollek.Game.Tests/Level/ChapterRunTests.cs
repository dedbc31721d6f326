using System.Globalization;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Input;
using Hollek.Game.Flow;

namespace Hollek.Game.Tests.Level;

/// <summary>
/// Each chapter's recorded walk (tools/replays), played headless as it was recorded, from the
/// chapter's scene to the load of the next one. A chapter adds its recording with one line below.
/// </summary>
public sealed class ChapterRunTests
{
    [Theory]
    [InlineData("chapter1_walk", "Hollek_Song_1", "game", 5, new[] { "Collectible1", "Collectible2", "Collectible3", "Myth4", "Myth38" })]
    [InlineData("chapter2_walk", "cave", "Hollek_Song_1", 16, new string[0])]
    [InlineData("chapter3_walk", "Hollek_Song_2", "cave", 25, new string[0])]
    public void A_recorded_walk_reaches_the_next_chapter_with_its_last_checkpoint_and_its_finds_saved(
        string recording, string nextScene, string savedScene, int savedCheckpoint, string[] finds)
    {
        using var run = new RecordedRun(recording);
        run.PlayWhile(scene => scene == run.Script.Scene);
        // A next chapter not in the build yet is asked for by name, and the player stays where he is.
        var reached = run.Host.Runtime.Scenes.Exists(nextScene)
            ? run.Scene == nextScene
            : run.Host.Log.Lines(LogLevel.Information).Contains("Load level: " + nextScene);
        Assert.True(reached, run.Stopped($"it no longer reaches {nextScene}"));
        Assert.Contains("Load level: " + nextScene, run.Host.Log.Lines(LogLevel.Information));
        Assert.Equal((savedScene, savedCheckpoint), run.SavedCheckpoint());
        Assert.Superset(new HashSet<string?>(finds), new HashSet<string?>(run.SavedFinds()));
    }

    /// <summary>
    /// The cave walked to the marks past the altar's rock, the code they show typed there, the
    /// secret below walked to its artifact and on up into the cave at checkpoint 25, past the marks.
    /// </summary>
    [Fact]
    public void The_code_in_the_cave_opens_the_secret_whose_artifact_is_found_and_whose_way_back_comes_up_past_the_code()
    {
        using var run = new RecordedRun("chapter3_secret");
        var visited = false;
        run.PlayWhile(scene =>
        {
            visited |= scene == "underwated_secret";
            return !visited || scene == "underwated_secret";
        });
        Assert.True(visited, run.Stopped("the code no longer opens underwated_secret"));
        Assert.Equal("cave", run.Scene);
        Assert.Contains("Collectible5", run.SavedFinds());
        // The secret's checkpoint stays the furthest reached: the chapter select's ids keep rising, and a
        // continue in the cave finds its furthest checkpoint below 26, the 25 he came up at.
        Assert.Equal(26, run.SavedCheckpoint().Item2);
        var x = run.Host.Runtime.FindGameObject("Hollek")!.Transform.Position.X;
        Assert.InRange(x, run.Host.Runtime.FindGameObject("CodeZone")!.Transform.Position.X + 1f, 95f);
    }

    /// <summary>A recording played headless as it was recorded, from its script's scene and seed.</summary>
    private sealed class RecordedRun : IDisposable
    {
        private readonly string recording;
        private readonly ReplayInputDevice replay;
        private int frame;
        private string where = "";

        public RecordedRun(string recording)
        {
            this.recording = recording;
            Script = InputScript.Load(Replay(recording + ".script"));
            Host = new HeadlessHost(seed: Script.Seed);
            replay = new ReplayInputDevice(InputRecording.Load(Replay(recording + ".rec")));
            Host.Runtime.GetSystem<InputSystem>().Device = replay;
            Host.LoadScene(Script.Scene);
        }

        public InputScript Script { get; }

        public HeadlessHost Host { get; }

        public string Scene => Host.Runtime.Scenes.ActiveScene.Name;

        /// <summary>Plays frames while the recording lasts and <paramref name="goOn"/> holds for the scene it is in.</summary>
        public void PlayWhile(Func<string, bool> goOn)
        {
            while (!replay.Finished && goOn(Scene))
            {
                var before = Scene;
                Host.Runtime.Tick(replay.NextDeltaTime);
                frame++;
                if (Host.Runtime.FindGameObject("Hollek")?.Transform.Position is { } p && Scene == before)
                    where = string.Create(CultureInfo.InvariantCulture, $"{Scene} with the wanderer at x={p.X:0.00} y={p.Y:0.00}");
            }
        }

        public string Stopped(string what) =>
            $"{recording}.rec stopped at frame {frame} in {where}: {what}; if the level changed on purpose, make the recording again (tools/replays/README.md)";

        public (string?, int) SavedCheckpoint()
        {
            var saved = Files().Load<GameData>(DataPersistence.FILE_NAME);
            return (saved?.sceneName, saved?.spawnPointId ?? -1);
        }

        public string?[] SavedFinds() =>
            Files().Load<CollectibleData>(DataPersistence.COLLECTIBLE_FILE_NAME)?.collectibles ?? Array.Empty<string?>();

        private SaveFiles Files() => new(Host.Runtime.Data, Host.Runtime.Log);

        public void Dispose() => Host.Dispose();
    }

    private static string Replay(string file)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "tools", "replays", file);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException($"No tools/replays/{file} above {AppContext.BaseDirectory}.");
    }
}
