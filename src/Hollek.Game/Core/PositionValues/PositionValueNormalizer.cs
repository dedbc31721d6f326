using Hollek.Engine.Mathematics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.PositionValues;

/// <summary>
/// Measures where the wanderer is across its box: <see cref="value"/> runs from 0 at the box's left
/// edge to 1 at its right edge (the other way round with <see cref="invert"/>) while he is inside,
/// and keeps its last result once he has left. The components beside it turn that number into a
/// camera size, a colour, a volume and the like. A box with no width is reported and leaves the
/// value where it is.
/// </summary>
public sealed class PositionValueNormalizer : DoubleEndedTriggerBehaviour
{
    public float value;
    public bool invert;
    [NotCopied] private BoxCollider? boxCollider;
    private bool widthReported;

    protected override void OnStart()
    {
        boxCollider = GetComponent<BoxCollider>();
        if (boxCollider is null) LevelDataFault.Report(this, "boxCollider", "needs a BoxCollider on its object to measure across");
    }

    protected override void OnFrame()
    {
        if (!entered || boxCollider is null) return;
        var marker = HollekMarker.Instance;
        if (marker is null) return;
        var bounds = boxCollider.Bounds;
        var width = bounds.Size.X;
        if (!(width > 0f))
        {
            if (!widthReported) LevelDataFault.Report(this, "boxCollider", "the zone has no width to measure across");
            widthReported = true;
            return;
        }
        value = ValueAt(marker.Transform.Position.X, bounds.Min.X, width, invert);
    }

    /// <summary>Where x lies across a zone of that left edge and width, from 0 to 1 (from 1 to 0 inverted).</summary>
    public static float ValueAt(float x, float left, float width, bool invert)
    {
        var r = Mathf.Clamp01((x - left) / width);
        return invert ? 1f - r : r;
    }
}
