using Hollek.Engine.Scenes;
using Hollek.Game.Player.Death;

namespace Hollek.Game.Core.Scripting.Objects;

/// <summary>
/// Keeps a pristine, hidden spare of <see cref="prototype"/> (the object it sits in) and brings it
/// out at every death of the wanderer, so that an object play has moved, broken or destroyed is
/// whole again. The death subscription belongs to the spare's keeper, not to the prototype: when
/// play destroys the prototype (and this component with it) the spare still comes back.
/// </summary>
public sealed class GameObjectSpawnCloneBehaviour : Component
{
    public GameObject? prototype;

    private bool first = true;
    private GameObject? clone;

    protected override void OnStart()
    {
        if (!first || prototype == null) return;
        Clone();
        HollekDeath.SubscribeAction(Reinstantiate);
    }

    /// <summary>Makes the hidden spare beside the prototype, with its name and place.</summary>
    public void Clone()
    {
        first = false;
        if (prototype == null) return;
        var p = prototype.Transform;
        clone = prototype.Runtime.InstantiateInactive(prototype, p.Position, p.Rotation, p.Parent);
        clone.Name = prototype.Name;
    }

    /// <summary>On a death: the prototype goes, the spare takes its place and makes the next spare.</summary>
    public void Reinstantiate()
    {
        HollekDeath.UnsubscribeAction(Reinstantiate);
        if (prototype != null) prototype.Destroy();
        if (clone == null) return;
        clone.SetActive(true);
        var keeper = clone.GetComponentInChildren<GameObjectSpawnCloneBehaviour>(includeInactive: true);
        if (keeper is null) return;
        keeper.Clone();
        HollekDeath.SubscribeAction(keeper.Reinstantiate);
    }
}
