/*
 * Draw runs one UI pass: it finds the canvases through the EventSystem and the debug items through
 * DebugGui, sets a pixel projection, draws both lists and then puts raylib's state back. Each
 * canvas fills the shared graphics list, whose images become textured quads and whose texts go
 * through FontCache for an atlas and TextDrawer for layout and drawing. Debug items take the same
 * text path at a fixed size.
 */
using System.Numerics;
using Hollek.Desktop.Text;
using Hollek.Engine;
using Hollek.Engine.Mathematics;
using Hollek.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Image = Hollek.Engine.UI.Image;

namespace Hollek.Desktop.Rendering;

/// <summary>
/// Draws the UI model over the world: the root canvases bottom to top, each one's images and texts
/// in tree order, then the immediate-mode debug controls. Drawn in screen pixels with y up, as the
/// canvases lay themselves out.
/// </summary>
internal sealed class UiDrawer
{
    /// <summary>
    /// Half a texel, taken off each side of a sprite's frame so that filtering does not blend in
    /// the neighbouring frame.
    /// </summary>
    private const float TexelInset = 0.5f;
    private const float DebugFontSize = 16f;
    private const int BackingLayers = 6;
    private const float BackingSoftness = 2.5f;

    private static readonly Color DebugButton = new(60, 64, 76, 220);
    private static readonly Color DebugButtonHovered = new(90, 96, 114, 235);
    private static readonly Color DebugButtonPressed = new(40, 42, 50, 245);

    private readonly Runtime runtime;
    private readonly TextureCache textures;
    private readonly FontCache fonts;
    private readonly TextDrawer text;
    private readonly DrawState state;
    /// <summary>
    /// Reused by every canvas to spare an allocation per frame; its contents count only within one
    /// DrawCanvas call.
    /// </summary>
    private readonly List<Graphic> graphics = new();

    public UiDrawer(Runtime runtime, TextureCache textures, FontCache fonts, TextDrawer text, DrawState state)
    {
        this.runtime = runtime;
        this.textures = textures;
        this.fonts = fonts;
        this.text = text;
        this.state = state;
    }

    /// <summary>Draws onto the current output; call after the world, with raylib's own matrices in place, which it leaves as they were.</summary>
    public void Draw(int width, int height)
    {
        var canvases = runtime.FindSystem<EventSystem>()?.Canvases;
        var debug = runtime.FindSystem<DebugGui>();
        // A disabled DebugGui is treated like a missing one, even if it still holds items.
        var debugItems = debug is { Enabled: true } ? debug.Items : null;
        // Leaves before any raylib state is touched, so this path has nothing to restore.
        if ((canvases is null || canvases.Count == 0) && (debugItems is null || debugItems.Count == 0)) return;
        Projection.ScreenUp(width, height);
        Rlgl.DisableBackfaceCulling();
        // By index: a foreach over the read-only lists would box their enumerators every frame.
        if (canvases is not null)
            for (var i = 0; i < canvases.Count; i++) DrawCanvas(canvases[i]);
        if (debugItems is not null)
            for (var i = 0; i < debugItems.Count; i++) DrawDebugItem(debugItems[i]);
        state.Reset();
        // Culling and projection are global to raylib, so both changes made above are undone for
        // whatever draws next.
        Rlgl.EnableBackfaceCulling();
        Projection.Raylib2D(width, height);
    }

    private void DrawCanvas(Canvas canvas)
    {
        graphics.Clear();
        canvas.CollectGraphics(graphics);
        var scale = canvas.ScaleFactor;
        foreach (var g in graphics)
        {
            var color = g.DrawnColor;
            // A fully transparent text is skipped together with its backing plate.
            if (color.A <= 0f) continue;
            switch (g)
            {
                case Image image: DrawImage(image, color); break;
                case Engine.UI.Text t: DrawText(t, color, scale); break;
            }
        }
    }

    private void DrawImage(Image image, Engine.Mathematics.Color color)
    {
        var rect = image.ScreenRect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var min = new Vector2(rect.X, rect.Y);
        var max = min + new Vector2(rect.Width, rect.Height);
        // An image without a sprite is a flat rectangle: the white texture multiplied by the
        // colour.
        if (image.sprite is not { } sprite)
        {
            Quads.Rect(textures.White.Id, min, max, Vector2.Zero, Vector2.One, Quads.ToRaylib(color));
            return;
        }
        var texture = textures.Get(sprite.Texture);
        var r = sprite.Rect;
        // Frames are measured from the texture's top, but min is the lower left corner on screen,
        // so uv0 takes the frame's bottom row. A 32×32 frame at (32, 0) in a 128×64 texture gives
        // uv0 = (32.5/128, 31.5/64) and uv1 = (63.5/128, 0.5/64).
        var uv0 = new Vector2((r.X + TexelInset) / texture.Width, (r.Y + r.Height - TexelInset) / texture.Height);
        var uv1 = new Vector2((r.X + r.Width - TexelInset) / texture.Width, (r.Y + TexelInset) / texture.Height);
        Quads.Rect(texture.Id, min, max, uv0, uv1, Quads.ToRaylib(color));
    }

    private void DrawText(Engine.UI.Text t, Engine.Mathematics.Color color, float scale)
    {
        if (string.IsNullOrEmpty(t.text) || t.fontSize <= 0f) return;
        var rect = t.ScreenRect;
        // Font size in screen pixels: size 20 on a canvas scaled by 1.5 asks for a 30 pixel atlas.
        var pixels = t.fontSize * scale;
        var atlas = fonts.Get(t.font, pixels);
        if (atlas is null) return;
        var lines = text.Layout(atlas, t.text, pixels, t.wrap ? rect.Width : 0f);
        var min = new Vector2(rect.X, rect.Y);
        var max = min + new Vector2(rect.Width, rect.Height);
        // Drawn first so that it lies behind the letters. Bounds must get the same lines,
        // alignment and spacing as the Draw below, or the plate slips away from the text.
        if (t.backing.A > 0f) DrawBacking(t.backing, color.A, TextDrawer.Bounds(atlas, lines, min, max, pixels, t.alignment, t.lineSpacing), pixels);
        text.Draw(atlas, lines, min, max, pixels, t.alignment, Quads.ToRaylib(color), Matrix4x4.Identity, t.lineSpacing);
    }

    /// <summary>
    /// A plate behind a text's lines, soft at its edges: nested rectangles, each a little larger and
    /// fainter, so the dark fades into the picture instead of ending on a hard line.
    /// </summary>
    private void DrawBacking(Engine.Mathematics.Color backing, float alpha, (Vector2 Min, Vector2 Max) bounds, float lineHeight)
    {
        var pad = new Vector2(lineHeight * 0.6f, lineHeight * 0.2f);
        // All layers share one alpha; the edge fades because fewer of them overlap further out. A
        // backing alpha of 0.6 gives 0.1 a layer, which alpha blending builds up to about 0.47 in
        // the middle.
        var layer = backing with { A = backing.A * alpha / BackingLayers };
        for (var i = 0; i < BackingLayers; i++)
        {
            // Growth runs from 1 to about 3.08 times the pad: for a 30 pixel line, from 18 to 55.5
            // pixels sideways and from 6 to 18.5 up and down.
            var grow = pad * (1f + i * BackingSoftness / BackingLayers);
            Quads.Rect(textures.White.Id, bounds.Min - grow, bounds.Max + grow, Vector2.Zero, Vector2.One, Quads.ToRaylib(layer));
        }
    }

    private void DrawDebugItem(DebugGuiItem item)
    {
        var min = new Vector2(item.ScreenRect.X, item.ScreenRect.Y);
        var max = min + new Vector2(item.ScreenRect.Width, item.ScreenRect.Height);
        var alignment = TextAlignment.MiddleLeft;
        if (item.Kind == DebugGuiItemKind.Button)
        {
            // Pressed is tested first, so it wins over hovered when both are set.
            var fill = item.Pressed ? DebugButtonPressed : item.Hovered ? DebugButtonHovered : DebugButton;
            Quads.Rect(textures.White.Id, min, max, Vector2.Zero, Vector2.One, fill);
            alignment = TextAlignment.MiddleCenter;
        }
        var atlas = fonts.Get("", DebugFontSize);
        // Tested after the fill, so a button with no text still shows its plate.
        if (atlas is null || item.Text.Length == 0) return;
        var lines = text.Layout(atlas, item.Text, DebugFontSize, 0f);
        text.Draw(atlas, lines, min, max, DebugFontSize, alignment, Color.RayWhite, Matrix4x4.Identity);
    }
}
