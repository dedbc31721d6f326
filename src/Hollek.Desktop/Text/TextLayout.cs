using Hollek.Engine.Rendering;

namespace Hollek.Desktop.Text;

/// <summary>Breaks a run of glyphs into lines: at line breaks, and between words when a line would pass the width.</summary>
internal static class TextLayout
{
    /// <summary>One line: glyphs [Start, End) and its width in the caller's units.</summary>
    public readonly record struct Line(int Start, int End, float Width);

    /// <summary>Fills <paramref name="lines"/>; <paramref name="scale"/> turns atlas pixels into the caller's units, <paramref name="maxWidth"/> ≤ 0 never wraps.</summary>
    public static void Break(FontAtlas atlas, ReadOnlySpan<int> glyphs, float scale, float maxWidth, List<Line> lines)
    {
        lines.Clear();
        var start = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var g = glyphs[i];
            if (g == '\n')
            {
                lines.Add(new Line(start, i, width));
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            var advance = atlas[g].Advance * scale;
            if (maxWidth > 0f && width + advance > maxWidth && lastSpace > start)
            {
                lines.Add(new Line(start, lastSpace, widthAtSpace));
                start = lastSpace + 1;
                width = Measure(atlas, glyphs[start..(i + 1)], scale);
                lastSpace = -1;
                continue;
            }
            if (g == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            width += advance;
        }
        lines.Add(new Line(start, glyphs.Length, width));
    }

    public static float Measure(FontAtlas atlas, ReadOnlySpan<int> glyphs, float scale)
    {
        var w = 0f;
        foreach (var g in glyphs) w += atlas[g].Advance * scale;
        return w;
    }

    /// <summary>Where a line of that width starts, for an anchor x and an alignment.</summary>
    public static float LineStart(float anchorX, float width, TextAlignment alignment) => alignment switch
    {
        TextAlignment.Center => anchorX - width * 0.5f,
        TextAlignment.Right => anchorX - width,
        _ => anchorX,
    };
}
