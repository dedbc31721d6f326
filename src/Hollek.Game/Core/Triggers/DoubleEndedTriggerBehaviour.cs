using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Triggers;

/// <summary>
/// An enter-and-leave zone that runs its actions on every qualifying entry and exit, with no
/// counting of colliders inside: the wanderer's main collider always qualifies, spirits when
/// <see cref="allowSpiritInteraction"/> is set, and with <see cref="anyHollekCollision"/> each of
/// the wanderer's colliders also runs the any-collider actions.
/// </summary>
public abstract class DoubleEndedTriggerBehaviour : Component, IZoneEnterHandler, IZoneExitHandler
{
    public bool allowSpiritInteraction;
    public bool entered;
    public bool anyHollekCollision;

    /// <summary>True until the first main exit; subclasses tell the first visit from later ones by it.</summary>
    protected bool first = true;

    public void OnZoneEnter(Collider other)
    {
        if (AnyHollekCollision(other) && anyHollekCollision)
        {
            entered = true;
            TriggerEnterActionAnyCollider();
        }
        if (!IsHollekCollision(other) && !IsSpiritCollision(other)) return;
        entered = true;
        TriggerEnterAction();
        TriggerEnterAction(other);
    }

    public void OnZoneExit(Collider other)
    {
        if (AnyHollekCollision(other) && anyHollekCollision)
        {
            entered = false;
            TriggerExitActionAnyCollider();
        }
        if (!IsHollekCollision(other) && !IsSpiritCollision(other)) return;
        entered = false;
        TriggerExitAction();
        TriggerExitAction(other);
        first = false;
    }

    public virtual void TriggerEnterActionAnyCollider()
    {
    }

    public virtual void TriggerExitActionAnyCollider()
    {
    }

    public virtual void TriggerEnterAction()
    {
    }

    public virtual void TriggerExitAction()
    {
    }

    public virtual void TriggerEnterAction(Collider collider)
    {
    }

    public virtual void TriggerExitAction(Collider collider)
    {
    }

    /// <summary>A box collider, whoever owns it.</summary>
    protected static bool IsMainCollider(Collider collider) => collider.Kind == ColliderKind.Box;

    /// <summary>The wanderer's main collider.</summary>
    protected static bool IsHollekCollision(Collider collider) => HollekUtil.IsHollekCollider(collider);

    /// <summary>A spirit (an object tagged "Spirit" that is not the wanderer), while spirits may set the zone off.</summary>
    protected bool IsSpiritCollision(Collider collider) =>
        allowSpiritInteraction && !HollekUtil.IsHollek(collider) && collider.CompareTag(Tags.SPIRIT);

    /// <summary>Any collider of the wanderer.</summary>
    protected static bool AnyHollekCollision(Collider collider) => HollekUtil.IsHollek(collider);
}
