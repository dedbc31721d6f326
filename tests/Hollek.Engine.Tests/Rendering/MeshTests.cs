/*
 * Checks how a mesh copes with arrays that do not match: indices pointing past the vertices, and
 * colours or UVs shorter than the vertex list. It also pins the version number that rises with
 * each change.
 */
using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;

namespace Hollek.Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Fact]
    public void Only_triangles_whose_indices_name_vertices_are_drawable()
    {
        var mesh = Mesh.Quad(Vector2.Zero, Vector2.One);
        Assert.Equal(2, mesh.DrawableTriangleCount);
        // The first triple is valid, the second names vertex 9, which the quad lacks, and the last
        // two indices make no whole triangle, leaving one.
        mesh.Triangles = new[] { 0, 1, 2, 0, 2, 9, 1, 2 };
        Assert.Equal(1, mesh.DrawableTriangleCount);
        mesh.Vertices = Array.Empty<Vector3>();
        Assert.Equal(0, mesh.DrawableTriangleCount);
    }

    [Fact]
    public void Missing_colours_and_uvs_read_as_white_and_zero_and_every_change_counts()
    {
        var mesh = new Mesh { Vertices = new Vector3[3], Colors = new[] { Color.Red } };
        Assert.Equal(Color.Red, mesh.ColorAt(0));
        Assert.Equal(Color.White, mesh.ColorAt(2));
        Assert.Equal(Vector2.Zero, mesh.UVAt(1));
        var version = mesh.Version;
        mesh.UV = new Vector2[3];
        mesh.Clear();
        // One step for assigning `UV` and one for `Clear`.
        Assert.Equal(version + 2, mesh.Version);
        Assert.Empty(mesh.Vertices);
    }
}
