using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Puzzles.Plates;

/// <summary>
/// A plate that sinks when the wanderer (or, if allowed, a spirit) steps on it and tells its
/// <see cref="action"/> once the press animation has ended. It stays down until it is released,
/// and rises <see cref="pressDelay"/> seconds after that.
/// </summary>
public class PressurePlate : DoubleEndedTriggerBehaviour, IPressurePlate
{
    protected const string PressState = "Press";
    protected const string ReleaseState = "Release";
    protected const string WrongState = "Wrong";

    public PressurePlateAction? action;

    protected Animator? animator;
    protected AudioSource? audioSource;
    protected bool pressed;
    protected float elapsed = float.MaxValue;
    protected float pressDelay = 1f;
    protected bool playSignal;
    protected bool told;

    public bool Pressed => pressed;

    /// <summary>Sinking under him, its action not told yet: a press already begun, for whatever try comes next.</summary>
    public bool PressPending => pressed && !told;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
        elapsed = float.MaxValue;
    }

    protected override void OnFrame()
    {
        elapsed += Time.DeltaTime;
        if (elapsed < pressDelay || !playSignal) return;
        playSignal = false;
        PlayRelease();
    }

    public override void TriggerEnterAction() => Press();

    /// <summary>Entry point for animation events: the end of the press.</summary>
    public void PressAction()
    {
        told = true;
        action?.PressedAction();
    }

    /// <summary>Lets the plate be pressed again and raises it one <see cref="pressDelay"/> later.</summary>
    public void Release()
    {
        elapsed = 0f;
        pressed = false;
        playSignal = true;
    }

    /// <summary>Flashes the plate for a failed try of its puzzle; it rises as released.</summary>
    public void ShowFailure() => animator?.Play(WrongState, 0, 0f);

    protected void Press()
    {
        if (pressed) return;
        pressed = true;
        told = false;
        // Pressed again before it rose: rising now would lift it under his feet, and its press would be lost.
        playSignal = false;
        audioSource?.Play();
        animator?.Play(PressState, 0, 0f);
    }

    protected void PlayRelease()
    {
        audioSource?.Play();
        animator?.Play(ReleaseState, 0);
    }
}
