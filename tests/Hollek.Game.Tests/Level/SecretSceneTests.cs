using Hollek.Engine.Audio;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Creatures.Birds;
using Hollek.Game.Creatures.Mangoth;
using Hollek.Game.Creatures.SetPieces;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Level;

/// <summary>The secret below the cave, loaded from content/scenes with the real templates and physics.</summary>
public sealed class SecretSceneTests : GameTest
{
    private const string Scene = "underwated_secret";

    private readonly RecordingAudioDevice audio = new();

    public SecretSceneTests()
    {
        EnterScene(Scene, audio);
    }

    /// <summary>
    /// Its checkpoints lie above the cave's last and below the next chapter's first, so that a save
    /// made below keeps the chapter select's rising ids and a continue after the way back up puts
    /// him at the cave's furthest checkpoint, which is where that way comes up.
    /// </summary>
    [Fact]
    public void The_secret_loads_without_level_data_faults_with_its_checkpoints_between_the_caves_and_the_next_chapters()
    {
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
        Assert.Empty(Host.Log.Lines(LogLevel.Warning));
        Assert.All(Runtime.FindObjectsOfType<SpawnPoint>(), s => Assert.InRange(s.id, 26, 29));
        var back = Assert.Single(Runtime.FindObjectsOfType<LoadCheckpoint>());
        Assert.Equal(("cave", 25), (back.sceneName, back.id));
    }

    /// <summary>
    /// Four minutes of walking to and fro between the drowned and the far side of Mangoth: eyes open
    /// and go, figures fall and come back, Mangoth rises and lies down each time, and what the
    /// scene holds stays within the eyes that can be open at once. The birds go on the first pass only.
    /// </summary>
    [Fact]
    public void Walking_to_and_fro_for_minutes_the_object_count_stays_flat_and_the_birds_fly_off_once()
    {
        var hollek = HollekMarker.Instance!.Transform;
        var mangoth = Runtime.FindGameObject("MangothZone")!.GetComponent<MangothGetUptrigger>()!;
        var eyes = Runtime.FindGameObject("PathOfEyes")!.GetComponent<PathOfEyes>()!;
        var birds = Runtime.FindObjectsOfType<FieldBirdFlight>().Length;
        var start = ObjectCount();
        // At most one group a spawn time, each eye living its life time: the eyes that can be open at once.
        var eyesAtOnce = (int)MathF.Ceiling(eyes.eyeLifeTime / eyes.spawnTime + 1) * (eyes.maxEyePerDistance - 1);
        var most = 0;
        var rises = 0;
        var risen = false;
        var direction = 1;
        Host.Hold("Horizontal", direction);
        for (var frame = 0; frame < 4 * 60 * 60; frame++)
        {
            var x = hollek.Position.X;
            if ((direction > 0 && x > 31f) || (direction < 0 && x < 4f))
            {
                direction = -direction;
                Host.Release("Horizontal");
                Host.Hold("Horizontal", direction);
            }
            Host.RunFrames(1);
            Assert.Equal(Scene, Runtime.Scenes.ActiveScene.Name);
            most = Math.Max(most, ObjectCount());
            if (mangoth.GotUp && !risen) rises++;
            risen = mangoth.GotUp;
        }

        Assert.InRange(most, start, start + eyesAtOnce);
        Assert.InRange(ObjectCount(), start - birds, start + eyesAtOnce);
        Assert.True(rises >= 8, $"Mangoth rose {rises} times");
        Assert.Empty(Runtime.FindObjectsOfType<FieldBirdFlight>());
        Assert.Equal(birds, audio.Of("bird_chirp").Count);
    }

    private int ObjectCount() => Runtime.Scenes.ActiveScene.RootObjects.Sum(Count);

    private static int Count(GameObject root) => 1 + root.Transform.Children.Sum(c => Count(c.GameObject));
}
