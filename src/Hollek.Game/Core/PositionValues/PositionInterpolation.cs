using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;
using Hollek.Game.Worlds.ForceField;

namespace Hollek.Game.Core.PositionValues;

/// <summary>
/// Eases an object between two local positions by the zone's value, every frame and also once the
/// wanderer has left (it settles at the held value). With <see cref="onlyLit"/> it moves only while
/// the force field is up.
/// </summary>
public sealed class PositionInterpolation : PositionDrivenComponent
{
    public Transform? interpolatedObject;
    public bool onlyLit;
    public float minPosX;
    public float maxPosX;
    public float minPosY;
    public float maxPosY;
    public float minPosZ;
    public float maxPosZ;
    private DampedAxes damping;

    protected override bool ActsWhileOutside => true;

    protected override void Apply(float v)
    {
        if (interpolatedObject is null) return;
        if (onlyLit && HollekForceFieldController.Instance is not { ForceFieldActivated: true }) return;
        var goal = new Vector3(
            Mathf.LerpUnclamped(minPosX, maxPosX, v),
            Mathf.LerpUnclamped(minPosY, maxPosY, v),
            Mathf.LerpUnclamped(minPosZ, maxPosZ, v));
        interpolatedObject.LocalPosition = damping.Step(interpolatedObject.LocalPosition, goal, Time.DeltaTime);
    }
}
