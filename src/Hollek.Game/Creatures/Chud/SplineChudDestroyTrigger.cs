using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;
using Hollek.Game.Core.Splines;
using Hollek.Game.Core.Triggers;
using Hollek.Game.Effects;
using Hollek.Game.Player.Death;

namespace Hollek.Game.Creatures.Chud;

/// <summary>
/// The force field kills the chud: its walk stops, its trails stop streaming and it plays its
/// death. The chud keeps a hidden spare made at level start; every death of the wanderer swaps
/// the chud, dead or alive, for that spare and makes a new spare from it, so each life of his
/// meets the chud as the level placed it.
/// </summary>
public sealed class SplineChudDestroyTrigger : TriggerForceFieldBehaviour
{
    public const string DeadTrigger = "Dead";

    public SplineWalker? splineWalker;
    public Trail? humanTrail;
    public Trail? spiritTrail;
    public Animator? animator;
    public GameObject? prototype;
    public SplineChudSounds? chudSounds;

    private bool first = true;
    private GameObject? clone;
    [NotCopied] private Action? reinstantiate;

    /// <summary>The hidden copy that replaces the chud at the wanderer's next death.</summary>
    public GameObject? Spare => clone;

    // At creation, before anything of the chud has started: a trail that has started hangs its
    // ribbon in the chud, and a copy made then would carry a second ribbon nobody owns.
    protected override void OnCreate()
    {
        if (!first || prototype is null) return;
        Clone();
        Subscribe();
    }

    protected override void OnDestroy()
    {
        if (reinstantiate is not null) HollekDeath.UnsubscribeAction(reinstantiate);
    }

    public override void TriggerAction()
    {
        splineWalker?.Stop();
        if (humanTrail is not null) humanTrail.emit = false;
        if (spiritTrail is not null) spiritTrail.emit = false;
        if (animator is not null)
        {
            animator.Enabled = true;
            animator.SetTrigger(DeadTrigger);
        }
        chudSounds?.StopSounds();
    }

    /// <summary>Makes the hidden spare: a copy of the whole chud as it stands, beside it under the same parent.</summary>
    public void Clone()
    {
        first = false;
        if (prototype is null) return;
        clone = Runtime.Instantiate(prototype, prototype.Transform.Position, prototype.Transform.Rotation, prototype.Transform.Parent);
        clone.Name = prototype.Name;
        clone.SetActive(false);
    }

    /// <summary>Replaces the chud by its spare, and gives the spare a spare of its own.</summary>
    public void Reinstantiate()
    {
        if (reinstantiate is not null) HollekDeath.UnsubscribeAction(reinstantiate);
        reinstantiate = null;
        prototype?.Destroy();
        if (clone is null) return;
        clone.SetActive(true);
        var next = clone.GetComponentInChildren<SplineChudDestroyTrigger>(includeInactive: true);
        if (next is null) return;
        next.Clone();
        next.Subscribe();
    }

    private void Subscribe()
    {
        reinstantiate ??= Reinstantiate;
        HollekDeath.SubscribeAction(reinstantiate);
    }
}
