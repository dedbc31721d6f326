using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;
using Hollek.Game.Creatures.Pera;

namespace Hollek.Game.Creatures.Skorv;

/// <summary>
/// The elk's ears: while its animation has it listening (unless it is made to sleep), the sight of
/// the hunter makes it run off, once.
/// </summary>
public sealed class SkorvAwareness : Component
{
    public Animator? animator;
    public bool forceSleep;
    public AudioSource? listeningSound;
    private bool aware;
    private bool runOff;

    protected override void OnFrame()
    {
        if (!aware || runOff || PeraHunter.Instance is not { isVisible: true }) return;
        runOff = true;
        RunAway();
    }

    /// <summary>Animation event: it starts to listen.</summary>
    public void TurnOnAware() => aware = !forceSleep;

    /// <summary>Animation event: it stops listening.</summary>
    public void TurnOffAware() => aware = false;

    /// <summary>Animation event: the sound of its listening.</summary>
    public void PlayListeningSound() => listeningSound?.Play();

    public void RunAway()
    {
        SkorvPhysics.Instance?.Startle();
        animator?.SetTrigger("Startled");
    }
}
