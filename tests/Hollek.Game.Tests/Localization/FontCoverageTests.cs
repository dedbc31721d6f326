/*
 * Checks each character of each JSON table under Localization against each font the FontLibrary
 * names, and gathers the failures in one sorted set, so that a single run reports them together.
 */
using System.Text.Json;
using Hollek.Engine.Rendering;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Localization;

/// <summary>Every character of every language table can be drawn by every font, from a file that really has it.</summary>
public sealed class FontCoverageTests : GameTest
{
    [Fact]
    public void Every_character_of_every_language_table_has_a_glyph_in_every_font()
    {
        var fonts = Runtime.GetSystem<FontLibrary>();
        var files = new Dictionary<string, HashSet<int>>();
        // Reads a font file once and keeps its characters, since the same file is asked about
        // again for each character and font.
        HashSet<int> FileCharacters(string file) =>
            files.TryGetValue(file, out var set) ? set : files[file] = FontFileCharacters.Read(Runtime.Content.FullPath(file)!);
        var faults = new SortedSet<string>();
        foreach (var table in Directory.EnumerateFiles(Path.Combine(Runtime.Content.Root, "Localization"), "*.json"))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(table));
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                foreach (var rune in entry.Value.GetString()!.EnumerateRunes())
                {
                    // Line breaks need no glyph.
                    if (rune.Value is '\n' or '\r') continue;
                    foreach (var name in fonts.Names)
                    {
                        var font = fonts.Find(name)!;
                        var glyph = font.GlyphFor(rune.Value);
                        // The Missing glyph counts only where the table itself asks for that
                        // character. The file the glyph comes from must then contain it, so a
                        // font's own claim is not enough.
                        var drawable = (glyph != FontDefinition.Missing || rune.Value == FontDefinition.Missing)
                            && font.SourceOf(glyph) is { } source && FileCharacters(source.File).Contains(glyph);
                        if (!drawable) faults.Add($"{Path.GetFileName(table)} {entry.Name}: U+{rune.Value:X4} '{rune}' in font {name}");
                    }
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
