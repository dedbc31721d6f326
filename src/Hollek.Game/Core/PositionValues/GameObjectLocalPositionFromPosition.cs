/*
 * Sets only the target's local Y from the zone's value, on frames that pass the base class's world
 * check.
 */
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.PositionValues;

/// <summary>Raises or lowers an object as the wanderer crosses the zone.</summary>
public sealed class GameObjectLocalPositionFromPosition : PVNBehaviour
{
    public GameObject? target;
    public float startY;
    public float endY;

    public override void Interpolation()
    {
        // Outside the zone nothing is written, so the target keeps its last height.
        if (pvn is not { entered: true } || target is null) return;
        var p = target.Transform.LocalPosition;
        target.Transform.LocalPosition = p with { Y = Mathf.LerpUnclamped(startY, endY, pvn.value) };
    }
}
