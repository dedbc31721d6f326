using System.Text;

namespace Hollek.Engine.Rendering;

/// <summary>
/// A font as text is drawn with it: glyphs gathered from one or more files (so that one line can mix
/// Latin, Cyrillic and Old Permic on one baseline), and an optional remap that draws some
/// codepoints as others (the runic font writes capital letters as Old Permic). The backend builds
/// one glyph atlas per font and pixel size from <see cref="Codepoints"/>.
/// </summary>
public sealed class FontDefinition
{
    public const int Missing = '?';

    private readonly HashSet<int> available = new();
    private readonly int[] codepoints;

    public FontDefinition(string name, IReadOnlyList<FontSource> sources, IReadOnlyList<CodepointRemap>? remaps = null)
    {
        Name = name;
        Sources = sources;
        Remaps = remaps ?? Array.Empty<CodepointRemap>();
        foreach (var source in sources)
            foreach (var range in source.Ranges)
                for (var c = range.First; c <= range.Last; c++) available.Add(c);
        codepoints = available.Order().ToArray();
    }

    public string Name { get; }

    public IReadOnlyList<FontSource> Sources { get; }

    public IReadOnlyList<CodepointRemap> Remaps { get; }

    /// <summary>Every codepoint the font has a glyph for, ascending.</summary>
    public IReadOnlyList<int> Codepoints => codepoints;

    /// <summary>The source whose ranges hold the codepoint (the first listed wins), or null.</summary>
    public FontSource? SourceOf(int codepoint)
    {
        foreach (var source in Sources)
            foreach (var range in source.Ranges)
                if (range.Contains(codepoint)) return source;
        return null;
    }

    /// <summary>The glyph a codepoint is drawn with: remapped, then <see cref="Missing"/> when the font lacks it (line breaks stay).</summary>
    public int GlyphFor(int codepoint)
    {
        if (codepoint == '\n') return codepoint;
        foreach (var remap in Remaps)
            if (remap.From.Contains(codepoint))
            {
                codepoint = remap.Map(codepoint);
                break;
            }
        return available.Contains(codepoint) ? codepoint : Missing;
    }

    /// <summary>The glyphs a text is drawn with, one per codepoint of the text.</summary>
    public int[] GlyphsFor(string text)
    {
        var glyphs = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes()) glyphs.Add(GlyphFor(rune.Value));
        return glyphs.ToArray();
    }

    /// <summary>The text as it is drawn, remapped glyphs as characters (for logs and tests).</summary>
    public string Drawn(string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (var g in GlyphsFor(text)) builder.Append(char.ConvertFromUtf32(g));
        return builder.ToString();
    }

    public override string ToString() => Name;
}
