using Hollek.Engine.Audio;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.Scripting;
using Hollek.Game.Creatures.Spider;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Level;

/// <summary>The cave's way from its mouth to the arena, walked with the real wanderer: the stalactites, the held door and the small spiders.</summary>
public sealed class CavePassageTests : GameTest
{
    private readonly RecordingAudioDevice audio = new();
    private readonly Transform hollek;

    public CavePassageTests()
    {
        hollek = EnterScene("cave", audio);
    }

    private void WalkFrom(float x)
    {
        hollek.Position = hollek.Position with { X = x };
        Host.RunFrames(20);
        Host.Hold("Horizontal", 1);
    }

    [Fact]
    public void A_stalactite_hangs_still_from_the_ceiling_until_he_comes_and_then_falls()
    {
        var stalactite = Runtime.FindGameObject("Stalactite1")!.Transform;
        var hanging = stalactite.Position;
        Host.RunSeconds(2f);
        Assert.Equal(hanging, stalactite.Position);

        WalkFrom(3f);
        Assert.True(Host.RunUntil(() => stalactite.Position.Y < hanging.Y - 1f, 3f), "it never fell");
    }

    /// <summary>Let go anywhere on the plate's first half, the walk's slide still ends on it, and the door goes up.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.8f)]
    [InlineData(1.6f)]
    public void Letting_go_of_a_walk_on_the_first_half_of_the_door_plate_comes_to_rest_on_it_and_the_door_rises(float intoPlate)
    {
        var plate = Runtime.FindGameObject("DoorPlate")!;
        var box = plate.GetComponent<BoxCollider>()!;
        var plateStart = plate.Transform.Position.X - box.Size.X / 2f;
        var door = Runtime.FindGameObject("HeldDoor")!.Transform;
        WalkFrom(15f);
        // His body is a quarter of a metre either side of where he stands.
        Assert.True(Host.RunUntil(() => hollek.Position.X + 0.25f >= plateStart + intoPlate, 5f));
        Host.Release("Horizontal");
        Host.RunSeconds(3f);

        Assert.InRange(hollek.Position.X, plateStart, plateStart + box.Size.X);
        Assert.True(door.LocalPosition.Y > 2f, $"the door stood at {door.LocalPosition.Y} with him at x={hollek.Position.X}");
    }

    [Fact]
    public void A_small_spider_drops_on_its_thread_before_his_face_with_a_hiss()
    {
        // The scarer waits inactive until he walks into the corridor.
        var scarer = Runtime.FindGameObject("ScarerZone")!.GetComponent<GameObjectEnableTrigger>()!.toEnable!;
        WalkFrom(27f);
        Assert.True(Host.RunUntil(() => scarer.GetComponent<SpiderScarer>() is { Scaring: true }, 10f), "no spider came");
        var body = scarer.Transform.GetChild(0).Find("Body")!;
        var dropFrom = body.LocalPosition.Y;
        Assert.NotEmpty(audio.Of("spider_swoosh"));
        Host.RunSeconds(0.3f);

        Assert.True(dropFrom > 2f, $"it started {dropFrom} m above its place");
        Assert.Equal(0f, body.LocalPosition.Y, 1);
        Assert.InRange(body.Position.Y - hollek.Position.Y, 1.5f, 2.3f);
    }
}
