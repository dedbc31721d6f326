using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Hollek.Engine.Physics;

/// <summary>
/// Whether two shapes of the simulation overlap, for zones and overlap queries. It asks the
/// simulation's contact functions for a manifold rather than using its general overlap test,
/// which makes new objects on every call. An edge is tested as a plain two-sided segment (its
/// copy, without the neighbours that smooth sliding). Edges have no inside, so two edges never overlap.
/// </summary>
internal sealed class ShapeOverlap
{
    private readonly EdgeShape edgeA = new(default, new AVector2(1f, 0f));
    private readonly EdgeShape edgeB = new(default, new AVector2(1f, 0f));

    public bool Test(Shape a, in AetherTransform poseA, Shape b, in AetherTransform poseB)
    {
        a = Plain(a, edgeA);
        b = Plain(b, edgeB);
        var xa = poseA;
        var xb = poseB;
        var manifold = default(Manifold);
        switch (a)
        {
            case CircleShape ca when b is CircleShape cb: Collision.CollideCircles(ref manifold, ca, ref xa, cb, ref xb); break;
            case PolygonShape pa when b is CircleShape cb: Collision.CollidePolygonAndCircle(ref manifold, pa, ref xa, cb, ref xb); break;
            case CircleShape ca when b is PolygonShape pb: Collision.CollidePolygonAndCircle(ref manifold, pb, ref xb, ca, ref xa); break;
            case PolygonShape pa when b is PolygonShape pb: Collision.CollidePolygons(ref manifold, pa, ref xa, pb, ref xb); break;
            case EdgeShape ea when b is CircleShape cb: Collision.CollideEdgeAndCircle(ref manifold, ea, ref xa, cb, ref xb); break;
            case CircleShape ca when b is EdgeShape eb: Collision.CollideEdgeAndCircle(ref manifold, eb, ref xb, ca, ref xa); break;
            case EdgeShape ea when b is PolygonShape pb: Collision.CollideEdgeAndPolygon(ref manifold, ea, ref xa, pb, ref xb); break;
            case PolygonShape pa when b is EdgeShape eb: Collision.CollideEdgeAndPolygon(ref manifold, eb, ref xb, pa, ref xa); break;
        }
        return manifold.PointCount > 0;
    }

    private static Shape Plain(Shape shape, EdgeShape scratch)
    {
        if (shape is not EdgeShape edge) return shape;
        scratch.Set(edge.Vertex1, edge.Vertex2);
        scratch.HasVertex0 = false;
        scratch.HasVertex3 = false;
        return scratch;
    }
}
