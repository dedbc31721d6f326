using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Player;

namespace Hollek.Game.Core.Scripting.Colliders;

/// <summary>
/// Keeps the physics world of a long level small: as the level begins it gives every active
/// collider a <see cref="ColliderEnabler"/>, except the wanderer's own, those that already have one
/// and those under an <see cref="IgnoreColliderEnabler"/>. Switched off in the level data, it does nothing.
/// </summary>
public sealed class CollidersManager : Component
{
    protected override void OnStart()
    {
        foreach (var collider in Runtime.FindObjectsOfType<Collider>())
        {
            if (!collider.IsActiveAndEnabled) continue;
            var go = collider.GameObject;
            if (go.GetComponentInParent<HollekController>(includeInactive: true) is not null) continue;
            if (go.GetComponent<ColliderEnabler>() is not null) continue;
            if (go.GetComponentInParent<IgnoreColliderEnabler>(includeInactive: true) is not null) continue;
            go.AddComponent<ColliderEnabler>();
        }
    }
}
