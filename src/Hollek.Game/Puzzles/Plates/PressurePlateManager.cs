using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Hints;

namespace Hollek.Game.Puzzles.Plates;

/// <summary>
/// Plates to press each once in ascending order of their numbers (equal numbers either way round)
/// within <see cref="pressedDuration"/> of the first press: then the door opens for good. A try
/// fails as soon as a plate lower than the one before is pressed, or when its time runs out: both
/// play <see cref="wrongSound"/>, flash every plate and raise them together. Stepping back left of
/// the puzzle by more than <see cref="positionTolerance"/> is leaving it: the plates rise silently.
/// A plate still sinking under him when a try ends keeps its press: it starts the next try.
/// </summary>
public sealed class PressurePlateManager : Component, IHintedTask
{
    public List<PressurePlate> pressurePlates = new();
    public DoorOpener? door;
    public AudioSource? wrongSound;
    public float pressedDuration;
    public float positionTolerance;

    private int[] pressedPlates = Array.Empty<int>();
    private int pressedCount;
    private float elapsed;
    private bool solved;

    public bool Solved => solved;

    public event Action? Done;

    protected override void OnStart() => pressedPlates = new int[pressurePlates.Count];

    protected override void OnFrame()
    {
        if (pressedCount == 0 || solved) return;
        elapsed += Time.DeltaTime;
        if (elapsed > pressedDuration)
        {
            Fail();
            return;
        }
        if (HollekMarker.Instance is { } hollek && hollek.Transform.Position.X < Transform.Position.X - positionTolerance) Reset();
    }

    public void Pressed(int combinationNumber)
    {
        if (pressedCount >= pressedPlates.Length) return;
        pressedPlates[pressedCount++] = combinationNumber;
        // A try that has stepped down can no longer come right: say so at the step, not at the last plate.
        if (pressedCount > 1 && combinationNumber < pressedPlates[pressedCount - 2]) Fail();
        else if (pressedCount == pressedPlates.Length) CheckResult();
    }

    public void CheckResult()
    {
        if (IsSorted(pressedPlates))
        {
            solved = true;
            OpenDoor();
            Done?.Invoke();
            return;
        }
        Fail();
    }

    private void Fail()
    {
        Reset();
        PlateFailure.Show(pressurePlates, wrongSound);
    }

    public void Reset()
    {
        pressedCount = 0;
        elapsed = 0f;
        Array.Clear(pressedPlates);
        foreach (var plate in pressurePlates)
            if (!plate.PressPending) plate.Release();
    }

    public void DisableAll()
    {
        foreach (var plate in pressurePlates) plate.GameObject.SetActive(false);
    }

    public void OpenDoor() => door?.PressedAction();

    /// <summary>Each entry at least the one before it.</summary>
    public static bool IsSorted(int[] array)
    {
        for (var i = 1; i < array.Length; i++)
            if (array[i] < array[i - 1]) return false;
        return true;
    }
}
