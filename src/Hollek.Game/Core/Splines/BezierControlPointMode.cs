namespace Hollek.Game.Core.Splines;

/// <summary>How a joint of a spline keeps its two handles: untouched, opposite with their own lengths, or exact mirrors.</summary>
public enum BezierControlPointMode
{
    Free = 0,
    Aligned = 1,
    Mirrored = 2,
}
