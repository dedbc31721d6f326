using System.Numerics;
using Hollek.Engine.Mathematics;

namespace Hollek.Engine.Rendering;

/// <summary>
/// Triangles built at run time (the trail ribbons): vertices in the local space of the object that
/// draws them, a colour and a texture coordinate per vertex (uv (0, 0) is the texture's
/// bottom-left), and three vertex indices per triangle. Setting the vertices clears nothing else;
/// a mesh whose arrays disagree in length is drawn only as far as they agree.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = Array.Empty<Vector3>();
    private Color[] colors = Array.Empty<Color>();
    private Vector2[] uv = Array.Empty<Vector2>();
    private int[] triangles = Array.Empty<int>();

    public Mesh(string name = "Mesh")
    {
        Name = name;
    }

    public string Name { get; set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value ?? Array.Empty<Vector3>();
            Version++;
        }
    }

    public Color[] Colors
    {
        get => colors;
        set
        {
            colors = value ?? Array.Empty<Color>();
            Version++;
        }
    }

    public Vector2[] UV
    {
        get => uv;
        set
        {
            uv = value ?? Array.Empty<Vector2>();
            Version++;
        }
    }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles
    {
        get => triangles;
        set
        {
            triangles = value ?? Array.Empty<int>();
            Version++;
        }
    }

    /// <summary>Increases with every change of an array.</summary>
    public int Version { get; private set; }

    /// <summary>How many whole triangles can be drawn: those whose three indices name existing vertices.</summary>
    public int DrawableTriangleCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                if (!IsVertex(triangles[i]) || !IsVertex(triangles[i + 1]) || !IsVertex(triangles[i + 2])) break;
                count++;
            }
            return count;
        }
    }

    public void Clear()
    {
        vertices = Array.Empty<Vector3>();
        colors = Array.Empty<Color>();
        uv = Array.Empty<Vector2>();
        triangles = Array.Empty<int>();
        Version++;
    }

    /// <summary>The colour of a vertex, white when the mesh has no colour for it.</summary>
    public Color ColorAt(int vertex) => vertex < colors.Length ? colors[vertex] : Color.White;

    /// <summary>The texture coordinate of a vertex, (0, 0) when the mesh has none for it.</summary>
    public Vector2 UVAt(int vertex) => vertex < uv.Length ? uv[vertex] : Vector2.Zero;

    /// <summary>A quad from <paramref name="min"/> to <paramref name="max"/> with the whole texture on it.</summary>
    public static Mesh Quad(Vector2 min, Vector2 max, string name = "Quad") => new(name)
    {
        Vertices = new[] { new Vector3(min.X, min.Y, 0), new Vector3(max.X, min.Y, 0), new Vector3(max.X, max.Y, 0), new Vector3(min.X, max.Y, 0) },
        UV = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) },
        Triangles = new[] { 0, 1, 2, 0, 2, 3 },
    };

    private bool IsVertex(int index) => index >= 0 && index < vertices.Length;
}
