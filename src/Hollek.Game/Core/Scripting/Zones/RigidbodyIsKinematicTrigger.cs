using Hollek.Engine.Physics;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Lets a held body fall (or pins a falling one) as the wanderer passes.</summary>
public sealed class RigidbodyIsKinematicTrigger : TriggerBehaviour
{
    public Rigidbody? rigidbody;
    public bool value;

    public override void TriggerAction()
    {
        if (rigidbody != null) rigidbody.IsKinematic = value;
    }
}
