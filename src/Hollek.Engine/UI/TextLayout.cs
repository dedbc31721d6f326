using System.Text;

namespace Hollek.Engine.UI;

/// <summary>Breaks text into lines: at every line break, and where a line would pass the width, at the last space before it.</summary>
public static class TextLayout
{
    /// <summary>
    /// Appends the lines of <paramref name="text"/> to <paramref name="lines"/>. A width of 0 or less
    /// breaks only at line breaks. Spaces at the start of a line of the text (an indent) are kept;
    /// spaces where a line wraps are dropped. A word wider than the width on its own is cut between letters.
    /// </summary>
    public static void BreakLines(string text, float width, Func<string, float> measure, List<string> lines)
    {
        foreach (var raw in text.Split('\n'))
        {
            var paragraph = raw.TrimEnd('\r');
            if (width <= 0f || measure(paragraph) <= width)
            {
                lines.Add(paragraph);
                continue;
            }
            Wrap(paragraph, width, measure, lines);
        }
    }

    private static void Wrap(string paragraph, float width, Func<string, float> measure, List<string> lines)
    {
        var line = new StringBuilder();
        var i = 0;
        while (i < paragraph.Length)
        {
            var start = i;
            while (i < paragraph.Length && IsSpace(paragraph[i])) i++;
            while (i < paragraph.Length && !IsSpace(paragraph[i])) i++;
            var piece = paragraph[start..i];
            if (line.Length == 0 || measure(line + piece) <= width)
            {
                line.Append(piece);
            }
            else
            {
                lines.Add(line.ToString().TrimEnd());
                line.Clear().Append(piece.TrimStart());
            }
            while (line.Length > 1 && measure(line.ToString()) > width) CutWord(line, width, measure, lines);
        }
        if (line.Length > 0) lines.Add(line.ToString());
    }

    /// <summary>Moves as many letters of an over-wide line as fit onto a line of their own.</summary>
    private static void CutWord(StringBuilder line, float width, Func<string, float> measure, List<string> lines)
    {
        var text = line.ToString();
        var fit = 1;
        while (fit < text.Length && measure(text[..(fit + 1)]) <= width) fit++;
        lines.Add(text[..fit]);
        line.Clear().Append(text[fit..]);
    }

    private static bool IsSpace(char c) => c is ' ' or '\t';
}
