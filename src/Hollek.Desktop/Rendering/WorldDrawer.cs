/*
 * Draw walks the renderers in the order given, so later ones cover earlier ones, and hands each to
 * the method for its type. Those methods work out world-space corners, choose a texture and
 * material, and send the geometry out through Quads or TextDrawer. Sprites, particles, lights and
 * texts are tested against the view; meshes are not. DrawState is shared by them all: each method
 * sets its own material, and those that change the blend mode set it back to alpha before they
 * return.
 */
using System.Numerics;
using Hollek.Desktop.Text;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hollek.Desktop.Rendering;

/// <summary>
/// Draws the sorted renderers as one camera sees them, in world units with y up: sprites, run-time
/// meshes, particles, lights (added as glow, with their shadows where casters reach them) and world text. Whatever is on a layer the camera
/// leaves out, or lies wholly outside the view, is skipped.
/// </summary>
internal sealed class WorldDrawer
{
    private const float TexelInset = 0.5f;

    private readonly TextureCache textures;
    private readonly RenderTargetPool targets;
    private readonly FontCache fonts;
    private readonly DrawState state;
    private readonly TextDrawer text;
    private readonly LightMaps lightMaps;

    public WorldDrawer(TextureCache textures, RenderTargetPool targets, FontCache fonts, TextDrawer text, DrawState state, LightMaps lightMaps)
    {
        this.lightMaps = lightMaps;
        this.text = text;
        this.textures = textures;
        this.targets = targets;
        this.fonts = fonts;
        this.state = state;
    }

    /// <summary>Draws every renderer the camera draws into the current picture for a view of <paramref name="view"/>, <paramref name="pixelsPerUnit"/> screen pixels to a world unit.</summary>
    public void Draw(Camera camera, IReadOnlyList<Renderer> renderers, ViewRect view, float pixelsPerUnit)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            if (!camera.Draws(renderers[i])) continue;
            switch (renderers[i])
            {
                case SpriteRenderer s: DrawSprite(s, view); break;
                case MeshRenderer m: DrawMesh(m, view); break;
                case ParticleSystem p: DrawParticles(p, view); break;
                case Light2D l: DrawLight(l, view); break;
                case TextRenderer t: DrawText(t, view, pixelsPerUnit); break;
            }
        }
        // Keeps the last renderer's material from carrying over to whatever is drawn after this
        // camera.
        state.Reset();
    }

    private void DrawSprite(SpriteRenderer renderer, ViewRect view)
    {
        var sprite = renderer.sprite;
        if (sprite is null || renderer.color.A <= 0f) return;
        var m = renderer.Transform.LocalToWorld;
        var size = sprite.Size;
        // The pivot is a fraction of the size and lands on the object's origin: size (2, 3) with
        // pivot (0.5, 0) spans (-1, 0) to (1, 3).
        var min = new Vector2(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y);
        var max = min + size;
        // Corners run lower left, lower right, upper right, upper left. Each is transformed by
        // itself, so rotation and uneven scale come out right.
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var c = Vector2.Transform(max, m);
        var d = Vector2.Transform(new Vector2(min.X, max.Y), m);
        // Tests the box around the four corners, so a turned sprite just outside may still be
        // drawn, but a visible one is not dropped.
        if (!view.Overlaps(a, b, c, d)) return;
        var texture = textures.Get(sprite.Texture);
        var rect = sprite.Rect;
        // Half a texel in from the frame's edge, so that filtering never reaches a neighbouring frame.
        var u0 = (rect.X + TexelInset) / texture.Width;
        var u1 = (rect.X + rect.Width - TexelInset) / texture.Width;
        var vTop = (rect.Y + TexelInset) / texture.Height;
        var vBottom = (rect.Y + rect.Height - TexelInset) / texture.Height;
        // Passed before the flips below, so the material gets the frame with its smaller u and v
        // first whichever way the sprite faces.
        state.Use(renderer.DrawnMaterial, new Vector4(u0, vTop, u1, vBottom));
        // Flipping swaps texture coordinates, not corners: the picture mirrors inside its
        // rectangle, which stays where it is even when the pivot is off centre.
        if (renderer.flipX) (u0, u1) = (u1, u0);
        if (renderer.flipY) (vTop, vBottom) = (vBottom, vTop);
        Quads.Draw(texture.Id, a, b, c, d, new Vector2(u0, vBottom), new Vector2(u1, vTop), Quads.ToRaylib(renderer.color));
    }

    private void DrawMesh(MeshRenderer renderer, ViewRect view)
    {
        var mesh = renderer.mesh;
        if (mesh is null) return;
        var triangles = mesh.DrawableTriangleCount;
        if (triangles == 0) return;
        var material = renderer.DrawnMaterial;
        // White is the fallback, so an untextured mesh shows just its vertex colours and tint. A
        // render target under the main texture name wins over a file.
        uint texture = textures.White.Id;
        var flipV = false;
        if (material is not null && material.Targets.TryGetValue(MeshRenderer.MainTexture, out var target))
            texture = targets.Get(target).Texture.Id;
        else if (material is not null && material.Textures.TryGetValue(MeshRenderer.MainTexture, out var file))
        {
            texture = textures.Get(file).Id;
            // Pictures from files have their top row at v = 0, while mesh coordinates count v
            // upwards, so v = 0.25 is read at 0.75. Render targets are read unflipped.
            flipV = true;
        }
        state.Use(material, new Vector4(0, 0, 1, 1));
        var m = renderer.Transform.LocalToWorld;
        var tint = renderer.Tint;
        var vertices = mesh.Vertices;
        var indices = mesh.Triangles;
        // Allocated once outside the loop, because stackalloc memory is freed only when the method
        // returns and would pile up with each triangle.
        Span<Vector2> p = stackalloc Vector2[3];
        Span<Vector2> uv = stackalloc Vector2[3];
        Span<Color> c = stackalloc Color[3];
        for (var t = 0; t < triangles; t++)
        {
            for (var k = 0; k < 3; k++)
            {
                var index = indices[t * 3 + k];
                // The full 3D transform is applied and then z is dropped, so a mesh tilted out of
                // the plane is drawn flattened.
                var world = Vector3.Transform(vertices[index], m);
                p[k] = new Vector2(world.X, world.Y);
                var texCoord = mesh.UVAt(index);
                uv[k] = new Vector2(texCoord.X, flipV ? 1f - texCoord.Y : texCoord.Y);
                c[k] = Quads.ToRaylib(mesh.ColorAt(index) * tint);
            }
            Quads.Triangle(texture, p[0], p[1], p[2], uv[0], uv[1], uv[2], c[0], c[1], c[2]);
        }
    }

    private void DrawParticles(ParticleSystem system, ViewRect view)
    {
        var particles = system.Particles;
        if (particles.Length == 0) return;
        state.Use(system.DrawnMaterial, new Vector4(0, 0, 1, 1));
        state.Blend(system.additive ? BlendMode.Additive : BlendMode.Alpha);
        var texture = system.sprite is { } s ? textures.Get(s.Texture) : textures.Dot;
        // The whole texture, for the dot: uv0 belongs to the lower left corner, where v = 1 is the
        // picture's bottom row.
        var uv0 = new Vector2(0, 1);
        var uv1 = new Vector2(1, 0);
        if (system.sprite is { } sprite)
        {
            var r = sprite.Rect;
            uv0 = new Vector2((r.X + TexelInset) / texture.Width, (r.Y + r.Height - TexelInset) / texture.Height);
            uv1 = new Vector2((r.X + r.Width - TexelInset) / texture.Width, (r.Y + TexelInset) / texture.Height);
        }
        // Only the particle's centre goes through this matrix; its size and rotation are not
        // affected by the system's transform.
        var local = system.worldSpace ? Matrix4x4.Identity : system.Transform.LocalToWorld;
        foreach (ref readonly var p in particles)
        {
            var center = system.worldSpace ? p.Position : Vector2.Transform(p.Position, local);
            var half = p.Size * 0.5f;
            // A turned square reaches half × √2, about 1.41 × half, from its centre, so 1.5 covers
            // any rotation: size 2 is tested with radius 1.5.
            if (!view.Overlaps(center, half * 1.5f)) continue;
            // Row-vector order: turn about the particle's own centre, then move. The other way
            // round it would swing about the world origin.
            var rotation = Matrix4x4.CreateRotationZ(p.Rotation * Mathf.Deg2Rad) * Matrix4x4.CreateTranslation(center.X, center.Y, 0);
            Quads.Transformed(texture.Id, rotation, new Vector2(-half), new Vector2(half), uv0, uv1, Quads.ToRaylib(p.Color));
        }
        // Sprites and meshes set no blend mode themselves, so additive must not be left on for
        // them.
        state.Blend(BlendMode.Alpha);
    }

    private void DrawLight(Light2D light, ViewRect view)
    {
        if (light.intensity <= 0f || light.radius <= 0f) return;
        var center = light.Transform.Position.XY();
        if (!view.Overlaps(center, light.radius)) return;
        state.Use(light.DrawnMaterial, new Vector4(0, 0, 1, 1));
        var glow = light.color * MathF.Min(light.intensity, 1f);
        var boost = MathF.Max(light.intensity, 1f);
        // Intensity up to 1 fades the alpha, and the part above 1 brightens the colour instead. At
        // 0.5 an alpha of 1 becomes 0.5; at 2 the alpha stays and a red of 0.4 becomes 0.8.
        var tint = new Engine.Mathematics.Color(glow.R * boost, glow.G * boost, glow.B * boost, light.color.A * MathF.Min(light.intensity, 1f));
        var min = center - new Vector2(light.radius);
        var max = center + new Vector2(light.radius);
        if (lightMaps.TryGet(light, out var picture))
        {
            // The picture holds the glow's strength in its colour: add it tinted, as the plain glow adds
            // by its alpha, and leave the alpha of what lies beneath alone (the picture is opaque all over).
            var a = Math.Clamp(tint.A, 0f, 1f);
            // Colours are clamped before the alpha is multiplied in, so a boosted red of 1.6
            // counts as 1. A tint of (1, 0.5, 0) with alpha 0.5 adds (0.5, 0.25, 0).
            var premultiplied = new Engine.Mathematics.Color(Math.Clamp(tint.R, 0f, 1f) * a, Math.Clamp(tint.G, 0f, 1f) * a, Math.Clamp(tint.B, 0f, 1f) * a, 0f);
            state.Blend(BlendMode.AddColors);
            Quads.Rect(picture.Id, min, max, new Vector2(0, 0), new Vector2(1, 1), Quads.ToRaylib(premultiplied));
        }
        else
        {
            state.Blend(BlendMode.Additive);
            // Without a picture in LightMaps the light is the plain glow texture, with v flipped,
            // unlike the picture above.
            Quads.Rect(textures.Glow.Id, min, max, new Vector2(0, 1), new Vector2(1, 0), Quads.ToRaylib(tint));
        }
        state.Blend(BlendMode.Alpha);
    }

    private void DrawText(TextRenderer renderer, ViewRect view, float pixelsPerUnit)
    {
        if (string.IsNullOrEmpty(renderer.text) || renderer.size <= 0f || renderer.color.A <= 0f) return;
        if (!TextReach.MayShow(renderer, view)) return;
        var scale = renderer.Transform.LossyScale;
        // The atlas is chosen by height on screen: size 0.5, scale -2 and 100 pixels per unit ask
        // for 100 pixels. Abs keeps a mirrored object's height positive.
        var atlas = fonts.Get(renderer.font, renderer.size * MathF.Abs(scale.Y) * pixelsPerUnit);
        if (atlas is null) return;
        // Layout works in the object's own units, not pixels; the LocalToWorld passed to Draw does
        // the scaling, so scale must not be applied here too.
        var lines = text.Layout(atlas, renderer.text, renderer.size, renderer.maxWidth);
        state.Use(renderer.DrawnMaterial, new Vector4(0, 0, 1, 1));
        // Both box corners are zero, so the text is aligned about the object's origin rather than
        // inside a rectangle.
        text.Draw(atlas, lines, Vector2.Zero, Vector2.Zero, renderer.size, renderer.alignment,
            Quads.ToRaylib(renderer.color), renderer.Transform.LocalToWorld);
    }
}
