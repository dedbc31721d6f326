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
        var script = InputScript.Load(Replay(recording + ".script"));
        using var host = new HeadlessHost(seed: script.Seed);
        var replay = new ReplayInputDevice(InputRecording.Load(Replay(recording + ".rec")));
        host.Runtime.GetSystem<InputSystem>().Device = replay;
        host.LoadScene(script.Scene);
        var frame = 0;
        var where = "";
        while (!replay.Finished && host.Runtime.Scenes.ActiveScene.Name == script.Scene)
        {
            host.Runtime.Tick(replay.NextDeltaTime);
            frame++;
            if (host.Runtime.FindGameObject("Hollek")?.Transform.Position is { } p && host.Runtime.Scenes.ActiveScene.Name == script.Scene)
                where = string.Create(CultureInfo.InvariantCulture, $"x={p.X:0.00} y={p.Y:0.00}");
        }
        // A next chapter not in the build yet is asked for by name, and the player stays where he is.
        var reached = host.Runtime.Scenes.Exists(nextScene)
            ? host.Runtime.Scenes.ActiveScene.Name == nextScene
            : host.Log.Lines(LogLevel.Information).Contains("Load level: " + nextScene);
        Assert.True(reached,
            $"{recording}.rec stopped at frame {frame} in scene {host.Runtime.Scenes.ActiveScene.Name} with the wanderer at {where}: " +
            $"it no longer reaches {nextScene}; if the level changed on purpose, make the recording again (tools/replays/README.md)");
        Assert.Contains("Load level: " + nextScene, host.Log.Lines(LogLevel.Information));
        var files = new SaveFiles(host.Runtime.Data, host.Runtime.Log);
        var saved = files.Load<GameData>(DataPersistence.FILE_NAME);
        Assert.Equal((savedScene, savedCheckpoint), (saved?.sceneName, saved?.spawnPointId ?? -1));
        var collected = files.Load<CollectibleData>(DataPersistence.COLLECTIBLE_FILE_NAME)?.collectibles ?? Array.Empty<string?>();
        Assert.Superset(new HashSet<string?>(finds), new HashSet<string?>(collected));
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
