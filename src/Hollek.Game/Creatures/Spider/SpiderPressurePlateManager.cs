using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Hints;
using Hollek.Game.Player.Death;
using Hollek.Game.Puzzles.Plates;

namespace Hollek.Game.Creatures.Spider;

/// <summary>
/// The spider's plates, each to be pressed once in the order of <see cref="combination1"/>: the
/// arena plays that one round, and the first right order kills the spider. A try fails at the
/// press that leaves the order, not only once every plate is down: <see cref="wrongSound"/>
/// plays, every plate flashes and they rise together a second later. Every death of the wanderer
/// starts the puzzle over, while the spider lives. <see cref="NextIteration"/> (for animations)
/// moves on to <see cref="combination2"/>, then <see cref="combination3"/>, and stays there.
/// </summary>
public sealed class SpiderPressurePlateManager : Component, IHintedTask
{
    public int[] combination1 = Array.Empty<int>();
    public int[] combination2 = Array.Empty<int>();
    public int[] combination3 = Array.Empty<int>();
    public List<PressurePlate> pressurePlates = new();
    public AudioSource? wrongSound;
    public SpiderPuzzleArt? puzzleArt;
    public SpiderDamage? spiderDamage;

    private int[] pressedPlates = Array.Empty<int>();
    private int pressedCount;
    private int[] currentCombination = Array.Empty<int>();
    private bool solved;
    private int iteration;

    public bool Solved => solved;

    public event Action? Done;

    public int Iteration => iteration;

    public int PressedCount => pressedCount;

    protected override void OnStart()
    {
        currentCombination = combination1;
        pressedPlates = new int[pressurePlates.Count];
        if (combination1.Length != pressurePlates.Count)
            LevelDataFault.Report(this, nameof(combination1), $"has {combination1.Length} ids for {pressurePlates.Count} plates; no order of presses can be right");
        HollekDeath.SubscribeAction(ResetSpiderPuzzle);
    }

    protected override void OnDestroy() => HollekDeath.UnsubscribeAction(ResetSpiderPuzzle);

    public void Pressed(int id)
    {
        if (solved || pressedCount >= pressedPlates.Length) return;
        pressedPlates[pressedCount++] = id;
        if (pressedCount == pressedPlates.Length) CheckResult();
        else if (pressedCount > currentCombination.Length || currentCombination[pressedCount - 1] != id) Fail();
    }

    public void CheckResult()
    {
        if (IsCorrect())
        {
            SolvedAction();
            return;
        }
        Fail();
    }

    private void Fail()
    {
        Reset();
        PlateFailure.Show(pressurePlates, wrongSound);
    }

    /// <summary>Every press in the exact order of the combination in force.</summary>
    public bool IsCorrect() => pressedPlates.AsSpan().SequenceEqual(currentCombination);

    public void Reset()
    {
        pressedCount = 0;
        Array.Clear(pressedPlates);
        foreach (var plate in pressurePlates) plate.Release();
    }

    /// <summary>After a death of the wanderer: the first combination again and every eye red. A dead spider stays dead, its plates down.</summary>
    public void ResetSpiderPuzzle()
    {
        if (solved) return;
        iteration = 0;
        currentCombination = combination1;
        Reset();
        spiderDamage?.ResetDamage();
    }

    public void SolvedAction()
    {
        spiderDamage?.PuzzleSolved();
        solved = true;
        Done?.Invoke();
    }

    /// <summary>Entry point for animation events: a wound, and the next combination.</summary>
    public void NextIteration()
    {
        spiderDamage?.InflictDamage(iteration);
        iteration++;
        currentCombination = iteration == 1 ? combination2 : combination3;
        Reset();
    }

    public void DisableAll()
    {
        foreach (var plate in pressurePlates) plate.GameObject.SetActive(false);
    }
}
