using System.Numerics;
using Hollek.Engine.Rendering;

namespace Hollek.Desktop.Rendering;

/// <summary>
/// The most a world text can cover, known without its font's atlas, so that a text out of view
/// never has an atlas built for it: every character as wide as the widest glyph, every character on
/// a line of its own when the text wraps, placed as its alignment places it, a line height of margin round it.
/// </summary>
internal static class TextReach
{
    // No glyph of the game's fonts advances more than this many times its line height.
    private const float WidestAdvance = 1.25f;

    public static bool MayShow(TextRenderer renderer, ViewRect view)
    {
        var text = renderer.text;
        var size = renderer.size;
        var width = text.Length * size * WidestAdvance;
        var lineCount = renderer.maxWidth > 0f ? text.Length : text.AsSpan().Count('\n') + 1;
        var height = lineCount * size;
        var column = (int)renderer.alignment % 3;
        var row = (int)renderer.alignment / 3;
        var left = column switch { 0 => 0f, 1 => -width * 0.5f, _ => -width } - size;
        var top = row switch { 0 => 0f, 1 => height * 0.5f, _ => height } + size;
        var right = left + width + 2f * size;
        var bottom = top - height - 2f * size;
        var m = renderer.Transform.LocalToWorld;
        return view.Overlaps(Vector2.Transform(new Vector2(left, bottom), m), Vector2.Transform(new Vector2(right, bottom), m),
            Vector2.Transform(new Vector2(right, top), m), Vector2.Transform(new Vector2(left, top), m));
    }
}
