using System.Numerics;
using Hollek.Desktop.Rendering;
using Hollek.Engine.Rendering;
using Hollek.Engine.UI;
using Raylib_cs;

namespace Hollek.Desktop.Text;

/// <summary>
/// Lays text out with the UI model's line breaking, measured with the real glyphs, and draws the
/// lines as glyph quads in a y-up space (world units or screen pixels). Layouts are kept while the
/// text, font, size and width stay the same, so a still text costs no measuring.
/// </summary>
internal sealed class TextDrawer
{
    private const int MaxCachedLayouts = 2048;

    private readonly Dictionary<LayoutKey, Line[]> layouts = new();
    private readonly List<string> broken = new();

    /// <summary>One laid-out line: its glyphs and its width in atlas pixels.</summary>
    public readonly record struct Line(int[] Glyphs, float Width);

    /// <summary>The lines of a text, wrapping at <paramref name="wrapWidth"/> (in units of <paramref name="lineHeight"/>; 0 or less: no wrapping).</summary>
    public Line[] Layout(FontAtlas atlas, string text, float lineHeight, float wrapWidth)
    {
        var key = new LayoutKey(atlas, text, lineHeight, wrapWidth);
        return layouts.TryGetValue(key, out var lines) ? lines : LayOut(key);
    }

    // Apart from the lookup: the measuring lambda's captures would otherwise be allocated on every call, found or not.
    private Line[] LayOut(LayoutKey key)
    {
        var (atlas, text, lineHeight, wrapWidth) = key;
        if (layouts.Count >= MaxCachedLayouts) layouts.Clear();
        var scale = lineHeight / atlas.PixelSize;
        broken.Clear();
        TextLayout.BreakLines(text, wrapWidth, s => Measure(atlas, atlas.Font.GlyphsFor(s)) * scale, broken);
        var lines = new Line[broken.Count];
        for (var i = 0; i < lines.Length; i++)
        {
            var glyphs = atlas.Font.GlyphsFor(broken[i]);
            lines[i] = new Line(glyphs, Measure(atlas, glyphs));
        }
        layouts[key] = lines;
        return lines;
    }

    /// <summary>
    /// Draws lines of <paramref name="lineHeight"/> (times <paramref name="lineSpacing"/> apart) inside
    /// the box from <paramref name="min"/> to <paramref name="max"/> (a point for world text) as
    /// <paramref name="alignment"/> places them, carried by <paramref name="transform"/> (identity for screen text).
    /// </summary>
    public void Draw(FontAtlas atlas, Line[] lines, Vector2 min, Vector2 max, float lineHeight, TextAlignment alignment,
        Color color, Matrix4x4 transform, float lineSpacing = 1f)
    {
        var scale = lineHeight / atlas.PixelSize;
        var step = lineHeight * lineSpacing;
        var column = (int)alignment % 3;
        var top = BlockTop(lines, min, max, lineHeight, alignment, lineSpacing);
        var texture = atlas.Texture;
        var texelW = 1f / texture.Width;
        var texelH = 1f / texture.Height;
        foreach (var line in lines)
        {
            var width = line.Width * scale;
            var x = column switch
            {
                0 => min.X,
                1 => (min.X + max.X - width) * 0.5f,
                _ => max.X - width,
            };
            foreach (var codepoint in line.Glyphs)
            {
                ref readonly var g = ref atlas[codepoint];
                if (g.Width > 0 && g.Height > 0)
                {
                    var left = x + g.OffsetX * scale;
                    var glyphTop = top - g.OffsetY * scale;
                    var quadMin = new Vector2(left, glyphTop - g.Height * scale);
                    var quadMax = new Vector2(left + g.Width * scale, glyphTop);
                    var uvBottomLeft = new Vector2(g.X * texelW, (g.Y + g.Height) * texelH);
                    var uvTopRight = new Vector2((g.X + g.Width) * texelW, g.Y * texelH);
                    Quads.Transformed(texture.Id, transform, quadMin, quadMax, uvBottomLeft, uvTopRight, color);
                }
                x += g.Advance * scale;
            }
            top -= step;
        }
    }

    /// <summary>The box the lines take up as <see cref="Draw"/> places them: the widest line across, the block of lines high.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(FontAtlas atlas, Line[] lines, Vector2 min, Vector2 max, float lineHeight,
        TextAlignment alignment, float lineSpacing = 1f)
    {
        var scale = lineHeight / atlas.PixelSize;
        var widest = 0f;
        foreach (var line in lines) widest = MathF.Max(widest, line.Width * scale);
        var top = BlockTop(lines, min, max, lineHeight, alignment, lineSpacing);
        var left = ((int)alignment % 3) switch
        {
            0 => min.X,
            1 => (min.X + max.X - widest) * 0.5f,
            _ => max.X - widest,
        };
        return (new Vector2(left, top - Block(lines, lineHeight, lineSpacing)), new Vector2(left + widest, top));
    }

    private static float Block(Line[] lines, float lineHeight, float lineSpacing) =>
        (lines.Length - 1) * lineHeight * lineSpacing + lineHeight;

    private static float BlockTop(Line[] lines, Vector2 min, Vector2 max, float lineHeight, TextAlignment alignment, float lineSpacing)
    {
        var block = Block(lines, lineHeight, lineSpacing);
        return ((int)alignment / 3) switch
        {
            0 => max.Y,
            1 => (min.Y + max.Y + block) * 0.5f,
            _ => min.Y + block,
        };
    }

    /// <summary>The width of <paramref name="text"/> in one line, in the units of <paramref name="lineHeight"/>.</summary>
    public static float Width(FontAtlas atlas, string text, float lineHeight) =>
        Measure(atlas, atlas.Font.GlyphsFor(text)) * lineHeight / atlas.PixelSize;

    private static float Measure(FontAtlas atlas, int[] glyphs)
    {
        var w = 0f;
        foreach (var g in glyphs) w += atlas[g].Advance;
        return w;
    }

    private readonly record struct LayoutKey(FontAtlas Atlas, string Text, float LineHeight, float WrapWidth);
}
