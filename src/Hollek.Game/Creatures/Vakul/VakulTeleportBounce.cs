using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.Splines;

namespace Hollek.Game.Creatures.Vakul;

/// <summary>
/// Hands Vakul a patrol, back and forth, hunting. He is brought forward to <see cref="teleportTransform"/>
/// only when he has fallen more than <see cref="LagBehind"/> units behind the wanderer; otherwise
/// the patrol starts from where he is.
/// </summary>
public sealed class VakulTeleportBounce : VakulTeleportBase
{
    public const float LagBehind = 30f;

    public Transform? teleportTransform;
    public BezierSpline? spline;
    public float duration;
    public int xScale = 1;

    protected override void OnStart()
    {
        if (teleportTransform is null) LevelDataFault.Report(this, nameof(teleportTransform), "names no transform; a Vakul left behind stays behind");
        CheckPath(spline, duration);
    }

    public override void TriggerAction()
    {
        if (TheVakul() is not { } vakul) return;
        vakul.SetXScale(xScale);
        vakul.ResetRotation();
        if (teleportTransform is not null && HollekMarker.Instance is { } hollek && vakul.Transform.Position.X < hollek.Transform.Position.X - LagBehind)
        {
            Log.Info("Tele");
            vakul.Teleprot(teleportTransform.Position);
        }
        vakul.StartSplineMovemant(spline, duration, SplineWalkerMode.PingPong);
        vakul.huntsHollek = true;
    }
}
