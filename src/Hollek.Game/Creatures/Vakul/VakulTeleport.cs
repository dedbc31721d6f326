/*
 * Places the Vakul named in its own field, not the singleton, then hands his walker a one-way
 * path; the base class decides when it may fire, and the end of a lunge arms it again.
 */
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.Splines;

namespace Hollek.Game.Creatures.Vakul;

/// <summary>Brings Vakul to a place on the river (unless <see cref="teleportTolerance"/>) and sends him once along a path, hunting.</summary>
public sealed class VakulTeleport : VakulTeleportBase
{
    public Vakul? vakul;
    public Transform? teleportTransform;
    public BezierSpline? spline;
    public float duration;
    public bool teleportTolerance;
    public bool flip;
    public int xScale = 1;

    protected override void OnStart()
    {
        if (vakul is null) LevelDataFault.Report(this, nameof(vakul), "names no Vakul; the trigger does nothing");
        if (teleportTransform is null && !teleportTolerance) LevelDataFault.Report(this, nameof(teleportTransform), "names no transform; Vakul starts the path from where he is");
        CheckPath(spline, duration);
    }

    public override void TriggerAction()
    {
        if (vakul is null) return;
        vakul.SetXScale(xScale);
        vakul.ResetRotation();
        // Must come before the path starts: StartSplineMovemant pins the spline's start to
        // wherever the walker's target stands at that moment.
        if (!teleportTolerance && teleportTransform is not null) vakul.Teleprot(teleportTransform.Position);
        vakul.StartSplineMovemant(spline, duration, SplineWalkerMode.Once);
        // A lunge clears this flag, and SpottedHollek ignores every sighting while it is false.
        vakul.huntsHollek = true;
        if (flip) vakul.Turn();
    }
}
