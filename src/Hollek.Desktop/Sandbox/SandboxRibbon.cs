/*
 * Animates a banner by recomputing its points from game time each frame and storing them in one
 * mesh, which is handed to the neighbouring MeshRenderer at start. Points come in pairs, upper
 * then lower, and the index list joins neighbouring pairs into quads. Arrays are reused until the
 * segment count changes.
 */
using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Desktop.Sandbox;

/// <summary>
/// Rebuilds the mesh of the renderer beside it every frame: a ribbon of <see cref="segments"/>
/// quads along +x that waves like a banner and fades from <see cref="headColor"/> to
/// <see cref="tailColor"/> — the shape a trail is made of.
/// </summary>
public sealed class SandboxRibbon : Component
{
    public int segments = 24;
    public float length = 4f;
    public float width = 0.4f;
    public float waveHeight = 0.35f;
    public float wavesPerSecond = 0.7f;
    public Color headColor = new(1f, 0.85f, 0.4f, 1f);
    public Color tailColor = new(0.6f, 0.2f, 1f, 0f);

    private readonly Mesh mesh = new("Ribbon");

    protected override void OnStart()
    {
        if (GetComponent<MeshRenderer>() is { } renderer) renderer.mesh = mesh;
        else Log.Warning($"{this}: no MeshRenderer to show the ribbon.");
    }

    protected override void OnFrame()
    {
        // One more column than segments, and at least two, which also keeps the division below
        // from dividing by zero. With 24 segments there are 25 columns, 50 vertices and 144
        // indices.
        var count = Math.Max(1, segments) + 1;
        var vertices = mesh.Vertices.Length == count * 2 ? mesh.Vertices : new Vector3[count * 2];
        var colors = mesh.Colors.Length == count * 2 ? mesh.Colors : new Color[count * 2];
        var uv = mesh.UV.Length == count * 2 ? mesh.UV : new Vector2[count * 2];
        var t = Time.GameTime * wavesPerSecond * MathF.Tau;
        for (var i = 0; i < count; i++)
        {
            var f = i / (float)(count - 1);
            var x = f * length;
            // Multiplying by f pins the head at y = 0 and gives the tail the full wave height; the
            // lag of 5 radians along the length makes the wave travel towards the tail.
            var y = MathF.Sin(t - f * 5f) * waveHeight * f;
            // Tapers to 40% at the tail: width 0.4 gives a half width of 0.2 at the head and 0.08
            // at the end.
            var half = width * 0.5f * (1f - 0.6f * f);
            vertices[i * 2] = new Vector3(x, y + half, 0);
            vertices[i * 2 + 1] = new Vector3(x, y - half, 0);
            colors[i * 2] = colors[i * 2 + 1] = Color.Lerp(headColor, tailColor, f);
            uv[i * 2] = new Vector2(f, 1);
            uv[i * 2 + 1] = new Vector2(f, 0);
        }
        // Indices depend only on the column count, so they are rebuilt only when it changes.
        var triangles = mesh.Triangles.Length == (count - 1) * 6 ? mesh.Triangles : Strip(count);
        mesh.Vertices = vertices;
        mesh.Colors = colors;
        mesh.UV = uv;
        mesh.Triangles = triangles;
    }

    private static int[] Strip(int count)
    {
        var triangles = new int[(count - 1) * 6];
        for (var i = 1; i < count; i++)
        {
            var v = i * 2;
            var k = (i - 1) * 6;
            // For i = 1 this gives 0, 1, 2 and 3, 2, 1: two triangles sharing the edge 1–2 and
            // wound the same way.
            triangles[k] = v - 2;
            triangles[k + 1] = v - 1;
            triangles[k + 2] = v;
            triangles[k + 3] = v + 1;
            triangles[k + 4] = v;
            triangles[k + 5] = v - 1;
        }
        return triangles;
    }
}
