using Hollek.Engine.Mathematics;
using Hollek.Game.Player;

namespace Hollek.Game.Core.PositionValues;

/// <summary>Slows or speeds the wanderer's walk as he crosses the zone.</summary>
public sealed class HollekSpeedFromPosition : PositionDrivenComponent
{
    public float startSpeed;
    public float endSpeed;

    protected override void Apply(float v)
    {
        var controller = HollekController.Instance;
        if (controller is not null) controller.maxSpeed = Mathf.LerpUnclamped(startSpeed, endSpeed, v);
    }
}
