/*
 * Checks a door that climbs while its plate is held and falls when it is let go, with its sounds
 * and its shade. Tests call PressedAction and ReleasedAction directly in place of a plate, let
 * time run, and then read height, sounds and animation state.
 */
using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Game.Puzzles.Plates;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Puzzles;

/// <summary>A door closed at 0 that its plate raises at 2 m/s up to 3 m, with the shade of content/animators/door_shade.</summary>
public sealed class DoorForceOpenerTests : GameTest
{
    private readonly RecordingAudioDevice audio = new();
    private readonly DoorForceOpener door;
    private readonly DoorOpener opener;

    public DoorForceOpenerTests()
    {
        Runtime.GetSystem<AudioSystem>().Device = audio;
        var go = Make("Door");
        // The object stays inactive until both components have their fields, so neither starts
        // half wired.
        go.SetActive(false);
        opener = go.AddComponent<DoorOpener>();
        opener.openSound = Sound(go, "field_up");
        opener.openSound.loop = true;
        opener.backDoorShade = Animated(Make("Shade", go.Transform), "door_shade");
        door = go.AddComponent<DoorForceOpener>();
        door.downSound = Sound(go, "world_switch");
        door.downSound.loop = true;
        door.impactSound = Sound(go, "field_hit");
        door.speedY = 2f;
        door.maxY = 3f;
        go.SetActive(true);
        Host.RunFrames(1);
    }

    private float Y => door.Transform.LocalPosition.Y;

    /// <summary>
    /// Counts the recorded voices that used the impact clip, so it gives landings since the test
    /// began.
    /// </summary>
    private int Impacts => audio.Voices.Count(v => v.Clip == door.impactSound!.clip);

    [Fact]
    public void Held_it_rises_to_its_top_and_stops_there_and_let_go_it_falls_and_lands_once()
    {
        door.PressedAction();
        // Three metres at 2 m/s take 1.5 s, so the door has reached its top. One frame's travel,
        // about 0.033 m, is the overshoot the range allows.
        Host.RunSeconds(2f);
        Assert.InRange(Y, 3f, 3.05f);
        Assert.False(opener.openSound!.IsPlaying);

        door.ReleasedAction();
        Host.RunSeconds(0.5f);
        Assert.True(door.downSound!.IsPlaying);
        Host.RunSeconds(2f);
        Assert.InRange(Y, -0.05f, 0f);
        Assert.False(door.downSound.IsPlaying);
        Assert.Equal(1, Impacts);
    }

    [Fact]
    public void A_press_while_it_falls_sends_it_up_again_from_where_it_is_without_a_landing()
    {
        door.PressedAction();
        Host.RunSeconds(0.75f);
        door.ReleasedAction();
        Host.RunSeconds(0.4f);
        var turnedAt = Y;
        // It rose about 1.5 m in 0.75 s and fell about 0.8 m in 0.4 s, which leaves it near 0.7.
        Assert.InRange(turnedAt, 0.6f, 0.8f);

        door.PressedAction();
        Host.RunSeconds(0.5f);
        Assert.InRange(Y, turnedAt + 0.9f, turnedAt + 1.1f);
        Assert.False(door.downSound!.IsPlaying);
        Host.RunSeconds(2f);
        Assert.InRange(Y, 3f, 3.05f);
        Assert.Equal(0, Impacts);

        // A real landing now brings the count to 1, so the zero before it was not a deaf counter.
        door.ReleasedAction();
        Host.RunSeconds(2f);
        Assert.Equal(1, Impacts);
    }

    [Fact]
    public void Let_go_part_way_through_the_reveal_the_shade_conceals_from_that_point()
    {
        var shade = opener.backDoorShade!;
        door.PressedAction();
        Host.RunSeconds(0.45f);
        Assert.Equal("reveal", shade.CurrentStateName);
        var revealed = shade.NormalizedTime;
        Assert.InRange(revealed, 0.25f, 0.35f);
        door.ReleasedAction();
        Assert.Equal("conceal", shade.CurrentStateName);
        // The shade turns round within ReleasedAction, before another frame runs: 0.3 revealed
        // means conceal starts at 0.7, so the picture does not jump.
        Assert.Equal(1f - revealed, shade.NormalizedTime, 3);
    }
}
