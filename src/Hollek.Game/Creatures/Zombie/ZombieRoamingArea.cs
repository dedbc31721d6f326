using System.Numerics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Creatures.Zombie;

/// <summary>
/// The stretch a zombie patrols: its box gives the bounds it turns at, <see cref="DoubleEndedTriggerBehaviour.entered"/>
/// says whether the wanderer is inside, where alone he can be seen, and <see cref="startPos"/> is
/// where the zombie goes back to after each of his deaths.
/// </summary>
[RequiresComponent(typeof(BoxCollider))]
public sealed class ZombieRoamingArea : DoubleEndedTriggerBehaviour
{
    public Transform? startPos;

    private BoxCollider? box;

    private BoxCollider? Box => box ??= GetComponent<BoxCollider>();

    public Vector3 StartPosition() => startPos?.Position ?? Transform.Position;

    public float LeftBoundX() => Box?.Bounds.Min.X ?? Transform.Position.X;

    public float RightBoundX() => Box?.Bounds.Max.X ?? Transform.Position.X;
}
