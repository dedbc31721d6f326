namespace Hollek.Engine.Animation;

/// <summary>How a curve moves between two keys.</summary>
internal enum CurveInterpolation
{
    /// <summary>A straight line from one key to the next.</summary>
    Linear,

    /// <summary>The value of a key holds until the next key.</summary>
    Constant,

    /// <summary>Eases out of one key and into the next (zero slope at both).</summary>
    Smooth,
}
