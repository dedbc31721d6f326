using CsCheck;

namespace Hollek.Game.Tests.Fuzzing;

/// <summary>Hand-written texts (level data, tables, preferences, recordings) bent the ways editing, merging and disks bend them.</summary>
public static class TextMutation
{
    /// <summary>Pieces that mean something to YAML, JSON or the recording format, and characters readers trip on.</summary>
    private static readonly string[] Tokens =
    {
        "\n", " ", "  ", "\t", ":", ": ", "- ", "-", "[", "]", "{", "}", ",", "'", "\"", "#", "&a ", "*a", "!!str ", "!x ",
        "? ", "|", ">", "~", "null", "1e999", "-1", "NaN", "99999999999", "\0", "\uFFFF", "é", "ш", "\uD800", "---\n", "...\n",
        "<<: *a", "\\", "%YAML 1.1\n", "0x", "true", "[]", "{}", "\r\n", "\"\\u12", "/", "..", "\u2028",
    };

    public static Gen<string> Of(IReadOnlyList<string> seeds) =>
        from seed in Gen.OneOfConst(seeds.ToArray())
        from steps in Gen.Select(Gen.Int[0, 7], Gen.Int[0, int.MaxValue], Gen.Int[1, 64], Gen.OneOfConst(Tokens)).Array[1, 4]
        select steps.Aggregate(seed, (text, s) => Mutate(text, s.Item1, s.Item2, s.Item3, s.Item4));

    private static string Mutate(string text, int kind, int where, int span, string token)
    {
        if (text.Length == 0) return token;
        var at = where % text.Length;
        var end = Math.Min(text.Length, at + span);
        switch (kind)
        {
            case 0:
                return text.Remove(at, end - at);
            case 1:
                return text.Insert(at, token);
            case 2:
                return text[..at] + token + text[(at + 1)..];
            case 3:
                return text[..at];
            case 4:
                return text.Insert(end, text[at..end]);
            case 5:
                var lines = text.Split('\n');
                var a = where % lines.Length;
                var b = (where / 7 + span) % lines.Length;
                (lines[a], lines[b]) = (lines[b], lines[a]);
                return string.Join('\n', lines);
            case 6:
                // One line moved in or out: YAML's structure is its indentation.
                var line = text.LastIndexOf('\n', at) + 1;
                return span % 2 == 0 ? text.Insert(line, new string(' ', span % 5 + 1)) : text.Remove(line, Math.Min(span % 3 + 1, text.Length - line));
            default:
                // A digit becomes an extreme number.
                var digit = text.IndexOfAny("0123456789".ToCharArray(), at);
                return digit < 0 ? text + token : text[..digit] + (span % 3 == 0 ? "1e999" : span % 3 == 1 ? "-2147483649" : "99999999999999999999") + text[(digit + 1)..];
        }
    }
}
