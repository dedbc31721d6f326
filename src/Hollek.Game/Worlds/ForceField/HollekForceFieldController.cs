using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Collection.Options;
using Hollek.Game.Core;
using Hollek.Game.Hints;
using Hollek.Game.Player;
using Hollek.Game.Player.Presentation;
using Hollek.Game.Player.Touch;

namespace Hollek.Game.Worlds.ForceField;

/// <summary>
/// The force field: a press of the field button, released at least <see cref="changeWaitSec"/>
/// after the last toggle, raises it or lowers it; in the options' hold mode it is up from a press
/// to its release instead. While up, its colliders exist (spirits bounce off
/// them, field-sensitive zones feel them) and <see cref="ForceFieldActivated"/> is true; a hit
/// knocks it down. Which way a toggle goes follows the colliders. Raising it is the task of the
/// hint that teaches it, which goes once it is done.
/// </summary>
public sealed class HollekForceFieldController : SingletonBehaviour<HollekForceFieldController>, IHintedTask
{
    public delegate void EnableForceFieldAction();

    private bool forceFieldActivated;
    public GameObject? forceFieldCollidersContainer;
    public IdleAnimationStarter? idleAnimation;
    public ForceFieldHuman? forceFieldHuman;
    public ForceFieldSpirit? forceFieldSpirit;
    public HollekForceFieldSound? fieldSound;
    public AudioSource? enableSound;
    public float changeWaitSec = 0.1f;
    private bool canBeUsed = true;
    public List<Collider> colliders = new();
    [NotCopied] private Animator? animator;
    private float elapsed;
    private bool pressed;
    private bool raisedThisHold;

    public event EnableForceFieldAction? OnEnableForceField;

    /// <summary>Raised each time the field goes up.</summary>
    public event Action? Done;

    public bool ForceFieldActivated
    {
        get => forceFieldActivated;
        set
        {
            forceFieldActivated = value;
            var hud = MobileInputHud.Instance;
            if (hud is not null) hud.ForceShieldLightEnabled = value;
        }
    }

    public bool CanBeUsed
    {
        get => canBeUsed;
        set
        {
            canBeUsed = value;
            var hud = MobileInputHud.Instance;
            if (hud is not null) hud.ForceShieldCanBeUsed = value;
        }
    }

    protected override void OnStart()
    {
        CollidersSetActive(HollekSpiritWorld.Instance is { inSpiritWorld: true });
        animator = GetComponent<Animator>();
    }

    protected override void OnFrame()
    {
        if (!canBeUsed) return;
        var held = InputManager.ForceFieldPressed();
        if (Runtime.GetSystem<GameSettings>().ForceFieldMode == ForceFieldMode.Hold) FollowHeldButton(held);
        else ToggleOnRelease(held);
        elapsed += Time.DeltaTime;
    }

    public void EnableForceField()
    {
        OnEnableForceField?.Invoke();
        Done?.Invoke();
        ForceFieldActivated = true;
        CollidersSetActive(true);
        animator?.SetTrigger("EnableField");
        enableSound?.Play();
    }

    public void DisableForceField()
    {
        ForceFieldActivated = false;
        CollidersSetActive(false);
        animator?.SetTrigger("DisableField");
    }

    /// <summary>A hit: the field goes down.</summary>
    public void Collide() => DisableForceField();

    public void CollidersSetActive(bool value)
    {
        foreach (var c in colliders)
            if (c != null) c.Enabled = value;
    }

    /// <summary>The field's physical state: whether its first collider is enabled.</summary>
    public bool ForceFieldEnabled() => colliders.Count > 0 && colliders[0] != null && colliders[0].Enabled;

    private void ToggleOnRelease(bool held)
    {
        if (held && elapsed >= changeWaitSec) pressed = true;
        if (!pressed || held) return;
        if (ForceFieldEnabled()) DisableForceField();
        else EnableForceField();
        elapsed = 0f;
        pressed = false;
    }

    /// <summary>Up from the press to the release; a hit while held keeps it down until the next press.</summary>
    private void FollowHeldButton(bool held)
    {
        pressed = false;
        if (!held)
        {
            raisedThisHold = false;
            if (!ForceFieldEnabled()) return;
            DisableForceField();
            elapsed = 0f;
            return;
        }
        if (raisedThisHold || ForceFieldEnabled() || elapsed < changeWaitSec) return;
        EnableForceField();
        raisedThisHold = true;
        elapsed = 0f;
    }
}
