using System.Numerics;
using Hollek.Desktop.Rendering;
using Hollek.Engine.Rendering;
using Raylib_cs;

namespace Hollek.Desktop.Text;

/// <summary>Draws laid-out text as glyph quads in a y-up space (world units or screen pixels).</summary>
internal sealed class TextDrawer
{
    private readonly List<TextLayout.Line> lines = new();

    /// <summary>
    /// Draws <paramref name="glyphs"/> with the top of the first line at <paramref name="anchor"/>,
    /// lines <paramref name="lineHeight"/> apart, carried by <paramref name="transform"/> (rotation and
    /// scale of the object; identity for screen text).
    /// </summary>
    public void Draw(FontAtlas atlas, ReadOnlySpan<int> glyphs, Vector2 anchor, float lineHeight, float maxWidth,
        TextAlignment alignment, Color color, Matrix4x4 transform)
    {
        var scale = lineHeight / atlas.PixelSize;
        TextLayout.Break(atlas, glyphs, scale, maxWidth, lines);
        var texture = atlas.Texture;
        var texelW = 1f / texture.Width;
        var texelH = 1f / texture.Height;
        var top = anchor.Y;
        foreach (var line in lines)
        {
            var x = TextLayout.LineStart(anchor.X, line.Width, alignment);
            for (var i = line.Start; i < line.End; i++)
            {
                ref readonly var g = ref atlas[glyphs[i]];
                if (g.Width > 0 && g.Height > 0)
                {
                    var left = x + g.OffsetX * scale;
                    var glyphTop = top - g.OffsetY * scale;
                    var min = new Vector2(left, glyphTop - g.Height * scale);
                    var max = new Vector2(left + g.Width * scale, glyphTop);
                    var uvBottomLeft = new Vector2(g.X * texelW, (g.Y + g.Height) * texelH);
                    var uvTopRight = new Vector2((g.X + g.Width) * texelW, g.Y * texelH);
                    Quads.Transformed(texture.Id, transform, min, max, uvBottomLeft, uvTopRight, color);
                }
                x += g.Advance * scale;
            }
            top -= lineHeight;
        }
    }
}
