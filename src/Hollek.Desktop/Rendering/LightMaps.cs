using System.Numerics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Mathematics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hollek.Desktop.Rendering;

/// <summary>
/// The pictures of the lights that shadow casters reach, drawn once a frame before any camera:
/// each is the light's glow over the square it lights, with the casters' shadows taken out of it:
/// a dark core with soft edges that deepens across the caster's own depth, so that a caster is lit
/// on the side facing the light and shades off behind it. A camera then adds the
/// picture where it would have added the plain glow, so a light looks the same with or without
/// shadows. With no caster in the scene nothing is drawn and no picture is made.
/// </summary>
internal sealed class LightMaps : IDisposable
{
    /// <summary>A handful of shadowed lights at most; lights beyond them glow without shadows.</summary>
    private const int MaxLights = 8;

    private const int Size = 256;
    private const int SoftEdgeSlices = 6;

    private static readonly Color Shadow = new(0, 0, 0, 255);

    private readonly TextureCache textures;
    private readonly DrawState state;
    private readonly List<RenderTexture2D> pictures = new();
    private readonly Dictionary<Light2D, int> drawn = new(ReferenceEqualityComparer.Instance);
    private readonly List<SoftShadowRenderer> reached = new();

    public LightMaps(TextureCache textures, DrawState state)
    {
        this.textures = textures;
        this.state = state;
    }

    /// <summary>Draws this frame's light pictures; call before any camera draws.</summary>
    public void Draw(RenderRegistry registry)
    {
        drawn.Clear();
        var casters = registry.ShadowCasters;
        if (casters.Count == 0) return;
        var renderers = registry.Renderers;
        for (var i = 0; i < renderers.Count && drawn.Count < MaxLights; i++)
        {
            if (renderers[i] is not Light2D light || light.intensity <= 0f || light.radius <= 0f) continue;
            Reached(light, casters);
            if (reached.Count == 0) continue;
            if (drawn.Count == pictures.Count) pictures.Add(NewPicture());
            DrawLight(light, pictures[drawn.Count]);
            drawn[light] = drawn.Count;
        }
        reached.Clear();
    }

    /// <summary>This frame's picture of the light, if shadows fall in it.</summary>
    public bool TryGet(Light2D light, out Texture2D picture)
    {
        picture = default;
        if (drawn.Count == 0 || !drawn.TryGetValue(light, out var slot)) return false;
        picture = pictures[slot].Texture;
        return true;
    }

    public void Dispose()
    {
        foreach (var p in pictures) Raylib.UnloadRenderTexture(p);
        pictures.Clear();
    }

    private static RenderTexture2D NewPicture()
    {
        var picture = Raylib.LoadRenderTexture(Size, Size);
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
        return picture;
    }

    private void Reached(Light2D light, IReadOnlyList<SoftShadowRenderer> casters)
    {
        reached.Clear();
        var view = Square(light);
        Span<Vector2> corners = stackalloc Vector2[4];
        // Indexed: a foreach over the list's interface would box an enumerator for every light, every frame.
        for (var i = 0; i < casters.Count; i++)
        {
            casters[i].WorldCorners(corners);
            if (view.Overlaps(corners[0], corners[1], corners[2], corners[3])) reached.Add(casters[i]);
        }
    }

    private static ViewRect Square(Light2D light)
    {
        var center = light.Transform.Position.XY();
        return new ViewRect(center - new Vector2(light.radius), center + new Vector2(light.radius));
    }

    private void DrawLight(Light2D light, RenderTexture2D picture)
    {
        var square = Square(light);
        var center = light.Transform.Position.XY();
        var reach = light.radius * 3f;
        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(Shadow);
        Projection.World(square.Min, square.Max);
        Rlgl.DisableBackfaceCulling();
        state.Use(null, default);
        state.Blend(BlendMode.Additive);
        Quads.Rect(textures.Glow.Id, square.Min, square.Max, new Vector2(0, 1), new Vector2(1, 0), Color.White);
        state.Blend(BlendMode.Alpha);
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var caster in reached)
        {
            caster.WorldCorners(corners);
            if (ShadowShape.TryCast(center, light.sourceRadius, corners, out var shape)) DrawShadow(shape, reach);
        }
        state.Reset();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// The dark core between the two rays, clear at the silhouette and full a caster's depth beyond
    /// it, and a soft edge outside each ray.
    /// </summary>
    private void DrawShadow(ShadowShape shape, float reach)
    {
        var depth = MathF.Min(shape.Depth, reach);
        Strip(shape.Right, shape.RightRay, shape.Left, shape.LeftRay, 1f, 1f, depth, reach);
        SoftEdge(shape.Right, shape.RightRay, -shape.RightSoftness, depth, reach);
        SoftEdge(shape.Left, shape.LeftRay, shape.LeftSoftness, depth, reach);
    }

    /// <summary>A fan of thin slices outward from the silhouette corner, each lighter than the one before, smoothly to none.</summary>
    private void SoftEdge(Vector2 corner, Vector2 ray, float angle, float depth, float reach)
    {
        var previous = ray;
        var previousShade = 1f;
        for (var k = 1; k <= SoftEdgeSlices; k++)
        {
            var t = (float)k / SoftEdgeSlices;
            var next = Rotate(ray, angle * t);
            var shade = 1f - t * t * (3f - 2f * t);
            Strip(corner, previous, corner, next, previousShade, shade, depth, reach);
            previous = next;
            previousShade = shade;
        }
    }

    /// <summary>
    /// The band between two rays from a and b: from nothing at a and b to the full shade (per ray)
    /// <paramref name="depth"/> along them, then that shade out to <paramref name="reach"/>.
    /// </summary>
    private void Strip(Vector2 a, Vector2 rayA, Vector2 b, Vector2 rayB, float shadeA, float shadeB, float depth, float reach)
    {
        var white = textures.White.Id;
        var aNear = a + rayA * depth;
        var bNear = b + rayB * depth;
        var aFar = a + rayA * reach;
        var bFar = b + rayB * reach;
        Color clear = default;
        Quads.Triangle(white, a, b, bNear, default, default, default, clear, clear, Shade(shadeB));
        Quads.Triangle(white, a, bNear, aNear, default, default, default, clear, Shade(shadeB), Shade(shadeA));
        Quads.Triangle(white, aNear, bNear, bFar, default, default, default, Shade(shadeA), Shade(shadeB), Shade(shadeB));
        Quads.Triangle(white, aNear, bFar, aFar, default, default, default, Shade(shadeA), Shade(shadeB), Shade(shadeA));
    }

    private static Color Shade(float alpha) => new(0, 0, 0, (int)(Math.Clamp(alpha, 0f, 1f) * 255f + 0.5f));

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
