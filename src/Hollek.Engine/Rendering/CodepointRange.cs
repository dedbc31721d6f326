/*
 * Turns range text from font declarations into inclusive codepoint pairs; Parse splits the text at
 * a dash and has Point read each end, and text neither can read ends in a ContentException.
 */
using System.Globalization;
using Hollek.Engine.Content;

namespace Hollek.Engine.Rendering;

/// <summary>An inclusive run of Unicode codepoints, written "U+0400-U+045F", "U+0041" or "A-Z".</summary>
public readonly record struct CodepointRange(int First, int Last)
{
    public int Count => Last - First + 1;

    public bool Contains(int codepoint) => codepoint >= First && codepoint <= Last;

    public static CodepointRange Parse(string text)
    {
        // A leading dash is skipped in the search, so "-" alone reads as that character, while
        // "A-Z" splits at index 1 into 0x41 and 0x5A.
        var dash = text.IndexOf('-', text.StartsWith('-') ? 1 : 0);
        if (dash > 0)
        {
            var first = Point(text[..dash].Trim(), text);
            var last = Point(text[(dash + 1)..].Trim(), text);
            if (last < first) throw new ContentException($"the codepoint range \"{text}\" ends before it starts");
            return new CodepointRange(first, last);
        }
        var single = Point(text.Trim(), text);
        return new CodepointRange(single, single);
    }

    /// <summary>One codepoint, "U+10350" or the character itself.</summary>
    public static int Point(string part, string whole)
    {
        // Malformed or too large hex falls through to the rune check, where its several characters
        // make it throw.
        if (part.StartsWith("U+", StringComparison.OrdinalIgnoreCase) &&
            int.TryParse(part.AsSpan(2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hex) && hex is >= 0 and <= 0x10FFFF)
            return hex;
        // Counting runes rather than chars lets a character stored as a surrogate pair pass as
        // one.
        var runes = part.EnumerateRunes().ToArray();
        if (runes.Length == 1) return runes[0].Value;
        throw new ContentException($"\"{whole}\" is not a codepoint range (\"U+0400-U+045F\", \"U+0041\" or \"A-Z\")");
    }

    public override string ToString() => First == Last ? $"U+{First:X4}" : $"U+{First:X4}-U+{Last:X4}";
}
