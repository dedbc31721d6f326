using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Storage;
using Hollek.Engine.UI;
using Hollek.Game.Audio;
using Hollek.Game.Collection;
using Hollek.Game.Core;
using Hollek.Game.Flow;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Flow;

public sealed class SavedGameTests : GameTest
{
    private SaveFiles Files => new(Runtime.Data, Runtime.Log);

    private string PathOf(string fileName) => Path.Combine(Host.DataFolder, fileName.TrimStart('/'));

    private string ActiveScene => Runtime.Scenes.ActiveScene.Name;

    private (string?, int) Saved()
    {
        var data = Files.Load<GameData>(DataPersistence.FILE_NAME)!;
        return (data.sceneName, data.spawnPointId);
    }

    private static float MasterVolume(Engine.Runtime runtime)
    {
        runtime.GetSystem<AudioSystem>().Mixer.GetFloat(AudioMixer.MasterVolume, out var decibels);
        return decibels;
    }

    private static byte[] Stream(GameData data) => NrbfWriter.Write(data.ToRecord());

    /// <summary>What can stand in a game file, by name, for the tables below; null is no file.</summary>
    private static byte[]? GameFile(string kind) => kind switch
    {
        "none" => null,
        "game 4" => Stream(new GameData { sceneName = "game", spawnPointId = 4 }),
        "garbage" => new byte[] { 0x00, 0x01, 0x02, 0xFF, 0x7F },
        "truncated" => Stream(new GameData { sceneName = "game", spawnPointId = 4 })[..^3],
        "no scene" => Stream(new GameData { sceneName = null, spawnPointId = 4 }),
        "empty scene" => Stream(new GameData { sceneName = "", spawnPointId = 4 }),
        "options record" => NrbfWriter.Write(new OptionsData { language = "game", volume = 4 }.ToRecord()),
        _ => throw new ArgumentException(kind),
    };

    private void PutGameFile(string kind)
    {
        if (GameFile(kind) is { } bytes) File.WriteAllBytes(PathOf(DataPersistence.FILE_NAME), bytes);
    }

    public static TheoryData<string, int, int> Loads => new()
    {
        { "Continue", 3, 3 },
        { "chapter button", 2, 2 },
        { "checkpoint of another scene", 4, 10 },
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
                var chapter = Make<LevelLoadButton>("Chapter1");
                chapter.id = spawnId;
                chapter.sceneName = "game";
                chapter.LoadLevel();
                break;
            default:
                Host.LoadScene("Hollek_Song_1");
                Host.RunFrames(2);
                HollekMarker.Instance!.Transform.Position = new Vector3(-7f, 0f, 0f);
                Assert.True(Host.RunUntil(() => ActiveScene == "game", 0.5f));
                break;
        }
        var savedBefore = File.Exists(PathOf(DataPersistence.FILE_NAME)) ? File.ReadAllBytes(PathOf(DataPersistence.FILE_NAME)) : null;
        Assert.Equal("game", ActiveScene);
        var point = SpawnPointManager.Instance!.GetSpawnPoint(spawnId)!;
        Assert.Equal(point.SpawnPosition(), HollekMarker.Instance!.Transform.Position);
        var screens = LevelLoaderUI.Instance!;
        Assert.True(screens.uiObject!.ActiveSelf);
        Assert.True(screens.fakeLoad!.GameObject.ActiveSelf);
        Assert.Equal(0.125f, screens.fakeLoad.GetFloat(AnimationNames.FAKE_LOAD_TIME));
        Assert.True(MasterVolume(Runtime) < -1000f);
        Assert.Equal(savedBefore, File.Exists(PathOf(DataPersistence.FILE_NAME)) ? File.ReadAllBytes(PathOf(DataPersistence.FILE_NAME)) : null);

        // Standing in the spawn point's zone, he reaches it on the next step: it saves, keeping the furthest id.
        Host.RunFrames(2);
        Assert.Same(point, HollekDeath.Instance!.lastSpawnPoint);
        Assert.Equal(("game", furthest), Saved());
        Host.RunSeconds(7.8f);
        Assert.True(screens.uiObject.ActiveSelf);
        Host.RunSeconds(0.4f);
        Assert.False(screens.uiObject.ActiveSelf);
        Assert.Equal(SoundManager.currentVol, MasterVolume(Runtime));
    }
}
