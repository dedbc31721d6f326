using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Rendering;

/// <summary>
/// Makes its object cast a soft shadow in the light of every <see cref="Light2D"/> that reaches
/// it. The shadow falls behind the rectangle from <see cref="extentsMin"/> to
/// <see cref="extentsMax"/> (in the object's own space, so it turns and scales with the object),
/// as seen from the light, and its edges are as soft as the light's source is large. The
/// rectangle itself stays lit. Nothing is drawn for it on its own.
/// </summary>
public sealed class SoftShadowRenderer : Component
{
    public Vector2 extentsMin = new(-0.5f, -0.5f);
    public Vector2 extentsMax = new(0.5f, 0.5f);

    protected internal override void OnEnable() => Runtime.GetSystem<RenderRegistry>().Add(this);

    protected internal override void OnDisable() => Runtime.GetSystem<RenderRegistry>().Remove(this);

    public void SetExtents(Vector2 min, Vector2 max)
    {
        extentsMin = min;
        extentsMax = max;
    }

    /// <summary>The rectangle's corners in world space, going round from the lower-left one.</summary>
    public void WorldCorners(Span<Vector2> corners)
    {
        var m = Transform.LocalToWorld;
        corners[0] = Vector2.Transform(extentsMin, m);
        corners[1] = Vector2.Transform(new Vector2(extentsMax.X, extentsMin.Y), m);
        corners[2] = Vector2.Transform(extentsMax, m);
        corners[3] = Vector2.Transform(new Vector2(extentsMin.X, extentsMax.Y), m);
    }
}
