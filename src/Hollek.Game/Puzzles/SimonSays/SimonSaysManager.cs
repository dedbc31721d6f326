using Hollek.Engine.Audio;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Hints;

namespace Hollek.Game.Puzzles.SimonSays;

/// <summary>
/// A pattern puzzle. Entering its zone shows the first step of <see cref="pattern"/>; the wanderer
/// repeats what was shown by walking into the elements. In full mode each stage shows one step
/// more, until the whole pattern has been repeated and shown once more; in <see cref="simple"/>
/// mode every right touch shows only the next element. A wrong touch starts over. While a showing
/// plays, touches are ignored; once solved, "SimonSaysSolved" goes to <see cref="solveTarget"/>
/// and the puzzle ignores everything for good.
/// A zone that covers the elements can wait <see cref="startDelay"/> seconds after he comes in (and
/// after a mistake) before it shows anything, so that he has stopped and the camera has settled, and
/// show the current stage again whenever he stands in it <see cref="replayDelay"/> seconds without
/// touching anything; while that first showing is awaited, touches are ignored. Both 0: the
/// showing starts as he enters and is never repeated unasked.
/// </summary>
public sealed class SimonSaysManager : Component, IZoneEnterHandler, IZoneExitHandler, IHintedTask
{
    private const string SolvedMessage = "SimonSaysSolved";
    private const int EchoId = -1;
    private const int StageEndEchoId = -2;

    public List<SimonSaysElement> elements = new();
    public List<int> pattern = new();
    public AudioSource? failSound;
    public bool shiftPattern;
    public GameObject? solveTarget;
    public bool simple;
    public float startDelay;
    public float replayDelay;

    private bool triggered;
    private int currentCombination;
    private int combinationProgress;
    private bool solved;
    private int lastShown;
    private bool hollekInside;
    private bool showingAwaited;
    private float idle;

    public event Action? Done;

    /// <summary>Raised on the touch that repeats the whole pattern, before the showing that follows it.</summary>
    public event Action? Repeated;

    public bool Showing => triggered;

    /// <summary>Whether he is in the zone and the puzzle waits for him to stand still before it shows the pattern.</summary>
    public bool ShowingAwaited => showingAwaited;

    protected override void OnStart()
    {
        if (pattern.Any(i => i < 0 || i >= elements.Count))
        {
            LevelDataFault.Report(this, nameof(pattern), $"[{string.Join(", ", pattern)}] names elements beyond the {elements.Count} there are; the puzzle stays idle");
            pattern = new List<int>();
        }
        if (!shiftPattern || pattern.Count == 0) return;
        var offset = Random.Range(0, pattern.Count);
        pattern = Enumerable.Range(0, pattern.Count).Select(i => pattern[(offset + i) % pattern.Count]).ToList();
    }

    public void OnZoneEnter(Collider other)
    {
        if (solved || !HollekUtil.IsHollekCollider(other) || pattern.Count == 0) return;
        hollekInside = true;
        currentCombination = 0;
        combinationProgress = 0;
        solved = false;
        if (startDelay > 0f)
        {
            AwaitShowing();
            return;
        }
        triggered = true;
        StartSequence(0);
    }

    public void OnZoneExit(Collider other)
    {
        if (!HollekUtil.IsHollekCollider(other)) return;
        hollekInside = false;
        showingAwaited = false;
    }

    protected override void OnFrame()
    {
        if (!hollekInside || triggered || solved || pattern.Count == 0)
        {
            idle = 0f;
            return;
        }
        idle += Time.DeltaTime;
        if (showingAwaited ? idle >= startDelay : replayDelay > 0f && idle >= replayDelay) ShowStage();
    }

    public void Triggered(SimonSaysElement element)
    {
        if (triggered || solved || showingAwaited || pattern.Count == 0) return;
        idle = 0f;
        if (simple) TriggeredSimple(element);
        else TriggeredFull(element);
    }

    /// <summary>The end of an element's "Say": goes on with the showing, or ends it.</summary>
    public void Stopped(int id)
    {
        // A right touch while the first step is shown again after a mistake starts a new showing;
        // the end of the old one must not go on with it, or a step would be shown twice.
        if (id != lastShown) return;
        switch (id)
        {
            case EchoId:
                triggered = false;
                return;
            case StageEndEchoId:
                currentCombination++;
                combinationProgress = 0;
                StartSequence(0);
                return;
        }
        if (id != currentCombination && id + 1 < pattern.Count)
        {
            Show(elements[pattern[id + 1]], id + 1);
            return;
        }
        if (IsSolved()) SolvedAction();
        triggered = false;
    }

    public void StartSequence(int id) => Show(elements[pattern[id]], id);

    public bool IsSolved() => currentCombination == pattern.Count;

    public void SolvedAction()
    {
        if (solveTarget is not null) Messages.Send(solveTarget, SolvedMessage, null);
        solved = true;
        Done?.Invoke();
    }

    public void ResetPuzzle()
    {
        currentCombination = 0;
        combinationProgress = 0;
        solved = false;
    }

    public int GetElementId(SimonSaysElement element)
    {
        var index = elements.IndexOf(element);
        return index >= 0 ? index : throw new NoSuchSimonSaysElementException();
    }

    private void TriggeredFull(SimonSaysElement element)
    {
        if (element != elements[pattern[combinationProgress]])
        {
            StartOver();
            return;
        }
        triggered = true;
        if (currentCombination == 0)
        {
            currentCombination = 1;
            combinationProgress = 0;
            StartSequence(0);
        }
        else if (currentCombination == combinationProgress)
        {
            if (currentCombination == pattern.Count - 1) Repeated?.Invoke();
            Show(element, StageEndEchoId);
        }
        else
        {
            combinationProgress++;
            Show(element, EchoId);
        }
    }

    private void TriggeredSimple(SimonSaysElement element)
    {
        if (element != elements[pattern[currentCombination]])
        {
            StartOver();
            return;
        }
        triggered = true;
        currentCombination++;
        if (IsSolved())
        {
            Repeated?.Invoke();
            SolvedAction();
            return;
        }
        StartSequence(currentCombination);
    }

    private void Show(SimonSaysElement element, int id)
    {
        lastShown = id;
        element.StartAnimation(id);
    }

    private void StartOver()
    {
        currentCombination = 0;
        combinationProgress = 0;
        solved = false;
        failSound?.Play();
        if (startDelay > 0f) AwaitShowing();
        else StartSequence(0);
    }

    private void AwaitShowing()
    {
        idle = 0f;
        showingAwaited = true;
    }

    /// <summary>Shows the current stage again from its first step; he repeats it from there.</summary>
    private void ShowStage()
    {
        showingAwaited = false;
        idle = 0f;
        combinationProgress = 0;
        triggered = true;
        StartSequence(simple ? currentCombination : 0);
    }
}
