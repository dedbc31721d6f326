/*
 * Blends the target's local X and Y scale from the zone's value, on frames that pass the base
 * class's world check.
 */
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.PositionValues;

/// <summary>Stretches an object along x, y or both as the wanderer crosses the zone.</summary>
public sealed class GameObjectScaleFromPosition : PVNBehaviour
{
    public GameObject? target;
    public bool useScaleX;
    public float startScaleX;
    public float endScaleX;
    public bool useScaleY;
    public float startScaleY;
    public float endScaleY;

    public override void Interpolation()
    {
        if (pvn is not { entered: true } || target is null) return;
        var v = pvn.value;
        var scale = target.Transform.LocalScale;
        // An axis whose flag is off keeps the scale just read; from 1 to 3, v = 0.25 gives 1.5.
        if (useScaleX) scale.X = Mathf.LerpUnclamped(startScaleX, endScaleX, v);
        if (useScaleY) scale.Y = Mathf.LerpUnclamped(startScaleY, endScaleY, v);
        target.Transform.LocalScale = scale;
    }
}
