/*
 * Checks pressure plates that must be pressed in ascending order of their numbers to open a door,
 * and the release plate that reports both press and release. Puzzle builds manager, numbered
 * plates and door; Step walks the wanderer onto a plate and off again. A plate passes the press to
 * its combination element, which is tied to the manager, and the manager drives the door. Results
 * are read from plate and door animations and from the recorded sounds.
 */
using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Puzzles.Plates;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Puzzles;

/// <summary>
/// Plates 2 m wide with their real animations every 3 m from x 2, the puzzle's manager at the origin (the
/// wanderer resets it left of x −1) and its door at x 20; the wanderer is teleported onto a plate
/// and off it again into the gap beside it.
/// </summary>
public sealed class PlatePuzzleTests : GameTest
{
    private readonly RecordingAudioDevice audio = new();
    private readonly GameObject hollek;
    private readonly List<PressurePlate> plates = new();
    /// <summary>
    /// Null until Puzzle has run, and the same holds for the door; the release plate test does
    /// without both.
    /// </summary>
    private PressurePlateManager? manager;
    private DoorOpener? door;

    public PlatePuzzleTests()
    {
        Runtime.GetSystem<AudioSystem>().Device = audio;
        hollek = MakeWanderer(new Vector3(0.5f, 0f, 0f));
        hollek.AddComponent<HollekMarker>();
    }

    /// <summary>
    /// Animator and sound are added before configure runs, so the caller only sets what differs.
    /// The name uses the list's length, so it numbers plates as long as they are added to the list.
    /// </summary>
    private T Plate<T>(float x, Action<T> configure) where T : PressurePlate, new() =>
        MakeZone<T>($"Plate{plates.Count}", new Vector3(x, 0f, 0f), plate =>
        {
            Animated(plate.GameObject, "plate");
            Sound(plate.GameObject, "collect");
            configure(plate);
        });

    /// <summary>
    /// The number at index i goes to the plate at x 2 + 3i, so { 1, 2, 2, 3 } puts them at 2, 5, 8
    /// and 11. Numbers may repeat.
    /// </summary>
    private void Puzzle(params int[] numbers)
    {
        manager = Make<PressurePlateManager>("Plates");
        manager.pressedDuration = 10f;
        manager.positionTolerance = 1f;
        manager.wrongSound = Sound(manager.GameObject, "death");
        foreach (var number in numbers)
        {
            plates.Add(Plate<PressurePlate>(2f + 3f * plates.Count, plate =>
            {
                var element = plate.GameObject.AddComponent<PressurePlateCombinationElement>();
                element.combinationNumber = number;
                element.pressurePlateManager = manager;
                plate.action = element;
            }));
        }
        manager.pressurePlates = plates;
        var go = Make("Door");
        // Kept inactive until animator, sound, manager and leaf are in place, so the door does not
        // start with missing parts.
        go.SetActive(false);
        go.Transform.Position = new Vector3(20f, 0f, 0f);
        door = go.AddComponent<DoorOpener>();
        door.door = Animated(go, "door");
        door.openSound = Sound(go, "secret");
        door.pressureManager = manager;
        Make("Leaf", go.Transform).AddComponent<BoxCollider>().Size = new Vector2(1f, 3f);
        go.SetActive(true);
        manager.door = door;
        Host.RunFrames(1);
    }

    private void Visit(float x)
    {
        hollek.Transform.Position = new Vector3(x, 0f, 0f);
        Host.RunSeconds(0.4f);
    }

    /// <summary>
    /// Each step takes 0.8 s of the 10 s a try may last. The stop 1.5 m on is midway to the next
    /// plate.
    /// </summary>
    private void Step(int plate)
    {
        Visit(plates[plate].Transform.Position.X);
        Visit(plates[plate].Transform.Position.X + 1.5f);
    }

    /// <summary>
    /// Pressed turns false as soon as a plate is reset, while the animation may lag behind, so both
    /// are asked for.
    /// </summary>
    private bool AllRisen => plates.All(p => !p.Pressed && p.GetComponent<Animator>()!.IsInState("Release"));

    private bool DoorOpened => door!.door!.IsInState("DoorUp");

    /// <summary>
    /// Plates with equal numbers may be swapped, as the second case shows. In the third the order
    /// reads 1, 3, 2 and fails.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 2, 3 }, new[] { 0, 1, 2, 3 }, true)]
    [InlineData(new[] { 1, 2, 2, 3 }, new[] { 0, 2, 1, 3 }, true)]
    [InlineData(new[] { 1, 2, 3 }, new[] { 0, 2, 1 }, false)]
    public void Plates_pressed_in_ascending_order_open_the_door_and_any_other_order_sounds_wrong_and_raises_them_a_second_later(
        int[] numbers, int[] order, bool opens)
    {
        Puzzle(numbers);
        foreach (var plate in order) Step(plate);
        Assert.Equal(opens, DoorOpened);
        Assert.Equal(opens, manager!.Solved);
        Assert.Equal(opens ? 0 : 1, audio.Of("death").Count);
        Assert.Equal(opens ? 1 : 0, audio.Of("secret").Count);
        // Only 0.8 s have passed since the last plate was entered, so even a failed try still has
        // plates down; a second later they have risen, while an opened door keeps them down.
        Assert.False(AllRisen);
        Host.RunSeconds(1f);
        Assert.Equal(!opens, AllRisen);
    }

    [Fact]
    public void Stepping_back_left_of_the_puzzle_resets_it_silently_and_a_plate_pressed_again_before_it_rose_counts()
    {
        Puzzle(1, 2, 3);
        Step(0);
        Step(1);
        // The reset line is positionTolerance left of the manager, at x -1, so -1.5 crosses it.
        Visit(-1.5f);
        Assert.Empty(audio.Of("death"));
        Assert.True(plates.All(p => !p.Pressed));
        // Follows the reset within half a second, before the plates have finished rising, and must
        // still count as the first press of a new try.
        Step(0);
        Step(1);
        Step(2);
        Assert.True(DoorOpened);
        Assert.Empty(audio.Of("death"));
    }

    [Fact]
    public void A_try_out_of_time_fails_as_a_wrong_order_does_and_the_next_try_starts_afresh()
    {
        Puzzle(1, 2);
        Step(0);
        Assert.True(Host.RunUntil(() => audio.Of("death").Count > 0, manager!.pressedDuration + 0.5f), "the time ran out unheard");
        // The failure shows on the second plate too, though nobody stepped on it.
        Assert.True(plates.All(p => p.GetComponent<Animator>()!.IsInState("Wrong")), "not every plate showed the failure");
        Host.RunSeconds(1f);
        Assert.True(AllRisen);
        Step(0);
        Step(1);
        Assert.True(DoorOpened);
    }

    [Fact]
    public void A_release_plate_with_two_spirits_on_it_stays_down_until_both_have_left()
    {
        var calls = new List<string>();
        var action = Make<CountingAction>("Door");
        action.calls = calls;
        var plate = Plate<PressureReleasePlate>(2f, p =>
        {
            p.allowSpiritInteraction = true;
            p.action = action;
        });
        Host.RunFrames(1);
        var spirits = new[] { Spirit(-5f), Spirit(-8f) };
        // Both spirits end up on the plate, yet only the first arrival calls the action.
        foreach (var spirit in spirits) Move(spirit, 2f);
        Assert.Equal(new[] { "pressed" }, calls);
        // One spirit remains, so no release is reported; it comes only when the plate is empty.
        Move(spirits[0], -5f);
        Assert.True(plate.Pressed);
        Assert.Equal(new[] { "pressed" }, calls);
        Move(spirits[1], -8f);
        Assert.False(plate.Pressed);
        Assert.Equal(new[] { "pressed", "released" }, calls);
        Assert.True(plate.GetComponent<Animator>()!.IsInState("Release"));
    }

    [Fact]
    public void A_wanderer_who_starts_beyond_the_door_finds_it_open_and_its_plates_gone()
    {
        // Must come before Puzzle, whose closing frame is when the door finds the wanderer at 25,
        // past its own x of 20.
        hollek.Transform.Position = new Vector3(25f, 0f, 0f);
        Puzzle(1, 2);
        Assert.True(DoorOpened);
        // A single frame has run, so the animation was put at its end and not played through; the
        // opening sound stays out as well.
        Assert.True(door!.door!.NormalizedTime >= 1f);
        Assert.True(plates.All(p => !p.GameObject.ActiveSelf));
        Assert.Empty(audio.Of("secret"));
    }

    /// <summary>
    /// The tag marks the object as a spirit for plates that allow them, and the kinematic body
    /// keeps physics forces from moving it off the spot.
    /// </summary>
    private GameObject Spirit(float x)
    {
        var spirit = Make("Spirit");
        spirit.Tag = Tags.SPIRIT;
        spirit.Transform.Position = new Vector3(x, 0f, 0f);
        spirit.AddComponent<Rigidbody>().IsKinematic = true;
        spirit.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 1f);
        return spirit;
    }

    private void Move(GameObject go, float x)
    {
        go.Transform.Position = new Vector3(x, 0f, 0f);
        Host.RunSeconds(0.4f);
    }

    /// <summary>
    /// Writes into a list the test owns, so the order of calls is checked as well as their number.
    /// </summary>
    private sealed class CountingAction : PressurePlateAction
    {
        public List<string>? calls;

        public override void PressedAction() => calls!.Add("pressed");

        public override void ReleasedAction() => calls!.Add("released");
    }
}
