using Hollek.Engine.Content;
using Raylib_cs;

namespace Hollek.Desktop.Debugging;

/// <summary>
/// The faults of the last live reload, over the top of the picture until a clean reload clears
/// them, so a level designer sees at once what the file says wrong. A developer's aid, in the
/// log's own words rather than the language tables.
/// </summary>
internal sealed class ReloadReport(LiveReload reload)
{
    private const int Margin = 10;
    private const int FontSize = 16;
    private const int LineHeight = 20;
    private const int MaxLines = 8;

    public void Draw(int screenWidth)
    {
        var problems = reload.Problems;
        if (problems.Count == 0) return;
        var lines = Math.Min(problems.Count, MaxLines);
        var height = LineHeight * (lines + 1) + Margin;
        Raylib.DrawRectangle(0, 0, screenWidth, height, new Color(40, 0, 0, 215));
        Raylib.DrawText($"Live reload: {problems.Count} level-data problem{(problems.Count == 1 ? "" : "s")} (fix the file and save, or press F5)", Margin, Margin / 2, FontSize, new Color(255, 210, 120, 255));
        for (var i = 0; i < lines; i++)
            Raylib.DrawText(Fit(problems[i], screenWidth), Margin, Margin / 2 + LineHeight * (i + 1), FontSize, new Color(255, 150, 150, 255));
    }

    private static string Fit(string text, int screenWidth)
    {
        var line = text.ReplaceLineEndings(" ");
        var room = Math.Max(20, (screenWidth - 2 * Margin) / (FontSize / 2));
        return line.Length <= room ? line : line[..(room - 1)] + "…";
    }
}
