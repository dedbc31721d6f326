namespace Hollek.Engine.Animation;

/// <summary>Keys of one property of one object over the clip's time, sorted by time.</summary>
internal sealed class ClipCurve
{
    private readonly float[] times;
    private readonly float[] values;

    public ClipCurve(string path, ClipProperty property, float[] times, float[] values, CurveInterpolation interpolation)
    {
        Path = path;
        Property = property;
        this.times = times;
        this.values = values;
        Interpolation = interpolation;
    }

    /// <summary>The animated object, relative to the animator's ("." for its own).</summary>
    public string Path { get; }

    public ClipProperty Property { get; }

    public CurveInterpolation Interpolation { get; }

    public float EndTime => times[^1];

    /// <summary>The value at <paramref name="time"/>; before the first key its value, after the last key its value.</summary>
    public float Sample(float time, bool step)
    {
        var last = times.Length - 1;
        if (time <= times[0]) return values[0];
        if (time >= times[last]) return values[last];
        var after = Array.BinarySearch(times, time);
        // An exact hit is that key; otherwise the complement is the index of the first later key.
        if (after >= 0) return values[after];
        after = ~after;
        var before = after - 1;
        if (step || Interpolation == CurveInterpolation.Constant) return values[before];
        var u = (time - times[before]) / (times[after] - times[before]);
        if (Interpolation == CurveInterpolation.Smooth) u = u * u * (3f - 2f * u);
        return values[before] + (values[after] - values[before]) * u;
    }
}
