using Hollek.Engine.Hosting;

namespace Hollek.Engine.UI;

/// <summary>
/// How much room a text takes, for layouts that place one text after another. The desktop host
/// measures with the real glyphs (<see cref="Use"/>); without a host that draws, or for a font it
/// has no glyphs of, every character is taken as half its size wide.
/// </summary>
public sealed class TextMetrics : IEngineSystem
{
    private const float EstimatedAdvance = 0.5f;

    private readonly List<string> lines = new();
    private Func<string, float, string, float?>? measure;

    public TextMetrics(Runtime runtime)
    {
    }

    /// <summary>Measures from now on with <paramref name="widthOf"/>: (font, size, text) to width, in the units of the size; null for a font it cannot measure.</summary>
    public void Use(Func<string, float, string, float?> widthOf) => measure = widthOf;

    public float Width(string font, float size, string text) =>
        measure?.Invoke(font, size, text) ?? text.Length * size * EstimatedAdvance;

    /// <summary>The height of <paramref name="text"/>'s lines as drawn in its rectangle, in canvas units.</summary>
    public float Height(Text text)
    {
        if (string.IsNullOrEmpty(text.text) || text.fontSize <= 0f) return 0f;
        lines.Clear();
        text.BreakLines(s => Width(text.font, text.fontSize, s), lines);
        return lines.Count == 0 ? 0f : ((lines.Count - 1) * text.lineSpacing + 1f) * text.fontSize;
    }
}
