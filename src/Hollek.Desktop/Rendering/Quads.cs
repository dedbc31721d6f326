using System.Numerics;
using Raylib_cs;

namespace Hollek.Desktop.Rendering;

/// <summary>
/// Textured quads and triangles straight into raylib's vertex batch, in whatever space the current
/// matrices set up (world units, y up, for the scene). Consecutive quads with one texture and
/// shader become one draw call.
/// </summary>
internal static class Quads
{
    /// <summary>
    /// A quad with corners a (uv0), b, c, d (uv1) going round; uv0 and uv1 are opposite corners of
    /// the texture rectangle, mapped a = (u0, v0), b = (u1, v0), c = (u1, v1), d = (u0, v1).
    /// </summary>
    public static void Draw(uint texture, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 uv0, Vector2 uv1, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv0.X, uv0.Y);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(uv0.X, uv1.Y);
        Rlgl.Vertex2f(d.X, d.Y);
        Rlgl.TexCoord2f(uv1.X, uv1.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(uv1.X, uv0.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A triangle, batched as a quad whose last corner repeats the third: raylib keeps a texture
    /// only within one drawing mode, so everything here is drawn in quad mode.
    /// </summary>
    public static void Triangle(uint texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color colorA, Color colorB, Color colorC)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colorA.R, colorA.G, colorA.B, colorA.A);
        Rlgl.TexCoord2f(uvA.X, uvA.Y);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Color4ub(colorB.R, colorB.G, colorB.B, colorB.A);
        Rlgl.TexCoord2f(uvB.X, uvB.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Color4ub(colorC.R, colorC.G, colorC.B, colorC.A);
        Rlgl.TexCoord2f(uvC.X, uvC.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An upright quad from min to max.</summary>
    public static void Rect(uint texture, Vector2 min, Vector2 max, Vector2 uv0, Vector2 uv1, Color color) =>
        Draw(texture, min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y), uv0, uv1, color);

    /// <summary>A quad of the whole texture, transformed from local (min..max) by the matrix.</summary>
    public static void Transformed(uint texture, Matrix4x4 m, Vector2 min, Vector2 max, Vector2 uv0, Vector2 uv1, Color color)
    {
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var c = Vector2.Transform(max, m);
        var d = Vector2.Transform(new Vector2(min.X, max.Y), m);
        Draw(texture, a, b, c, d, uv0, uv1, color);
    }

    public static Color ToRaylib(Engine.Mathematics.Color c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));
}
