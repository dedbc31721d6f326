using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Hollek.Engine.Physics;

/// <summary>
/// Makes the simulation's fixtures from collider geometry already placed in body space. Shapes
/// too small to simulate (a collider scaled to nothing) make no fixture rather than a broken one.
/// </summary>
internal static class ShapeFactory
{
    /// <summary>Below this a length or radius is taken as nothing.</summary>
    public const float MinExtent = 1e-4f;

    /// <summary>Chain points closer than this are merged: the simulation cannot use shorter edges.</summary>
    private const float MinEdgeLength = 0.006f;

    /// <summary>Every fixture gets this density; the body's mass is set afterwards, so only the distribution matters.</summary>
    private const float Density = 1f;

    private const float DecompositionTolerance = 0.001f;

    public static void Circle(Body body, Vector2 center, float radius, List<Fixture> into)
    {
        if (radius < MinExtent) return;
        into.Add(body.CreateFixture(new CircleShape(radius, Density) { Position = center.ToAether() }));
    }

    /// <summary>A solid polygon, in either winding; split into convex parts when it is concave or has more corners than a part may.</summary>
    public static void Polygon(Body body, ReadOnlySpan<Vector2> points, List<Fixture> into)
    {
        if (points.Length < 3) return;
        var vertices = new Vertices(points.Length);
        foreach (var p in points) vertices.Add(p.ToAether());
        var area = vertices.GetSignedArea();
        if (MathF.Abs(area) < MinExtent * MinExtent) return;
        if (area < 0f) vertices.Reverse();
        if (vertices.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            into.Add(body.CreateFixture(new PolygonShape(vertices, Density)));
            return;
        }
        foreach (var part in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, DecompositionTolerance, false))
            if (MathF.Abs(part.GetSignedArea()) >= MinExtent * MinExtent)
                into.Add(body.CreateFixture(new PolygonShape(part, Density)));
    }

    /// <summary>
    /// An open chain of edges, one fixture each; each edge knows its neighbours (ghost vertices), so
    /// shapes slide over the joints. Not the simulation's chain shape: its contacts share one
    /// static scratch edge, which breaks when two worlds step on different threads (parallel tests).
    /// </summary>
    public static void Chain(Body body, ReadOnlySpan<Vector2> points, List<Fixture> into)
    {
        var vertices = new Vertices(points.Length);
        foreach (var p in points)
            if (vertices.Count == 0 || Vector2.Distance(vertices[^1].ToNumerics(), p) >= MinEdgeLength)
                vertices.Add(p.ToAether());
        for (var i = 0; i + 1 < vertices.Count; i++)
        {
            var edge = new EdgeShape(vertices[i], vertices[i + 1]);
            if (i > 0)
            {
                edge.HasVertex0 = true;
                edge.Vertex0 = vertices[i - 1];
            }
            if (i + 2 < vertices.Count)
            {
                edge.HasVertex3 = true;
                edge.Vertex3 = vertices[i + 2];
            }
            into.Add(body.CreateFixture(edge));
        }
    }
}
