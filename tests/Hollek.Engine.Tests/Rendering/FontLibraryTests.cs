/*
 * Reads font declarations from a fonts.yaml written into the test content and checks which file
 * serves a codepoint, what text is drawn and how faults are reported. Tests get their library from
 * the Library helper and read errors from the host's log. A faulty font is left out rather than
 * stopping the load.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Rendering;

namespace Hollek.Engine.Tests.Rendering;

public sealed class FontLibraryTests : RenderingTest
{
    /// <summary>
    /// The runic font stands before the default it builds on, so a font may refer to one declared
    /// later.
    /// </summary>
    private const string Fonts = """
        fonts:
          runic:
            like: default
            remap:
              - { from: "A-Z", to: "U+10350" }
              - { from: "U+0410-U+042F", to: "U+10350" }
          default:
            sources:
              - { file: latin.ttf, ranges: ["U+0020-U+007E", "U+0400-U+045F"] }
              - { file: permic.ttf, ranges: ["U+10350-U+1037A"] }
        """;

    /// <summary>
    /// The font files can be empty, because these tests depend on the declared ranges and on the
    /// files being there, not on their glyphs.
    /// </summary>
    private FontLibrary Library(string yaml = Fonts)
    {
        Content.Write("fonts/fonts.yaml", yaml).Write("fonts/latin.ttf", "").Write("fonts/permic.ttf", "");
        return Runtime.GetSystem<FontLibrary>();
    }

    [Fact]
    public void A_font_gathers_its_files_and_each_codepoint_comes_from_the_first_file_that_has_it()
    {
        var font = Library().Find("default")!;
        // Ranges include both ends: U+0020 to U+007E is 95, U+0400 to U+045F is 96 and U+10350 to
        // U+1037A is 43.
        Assert.Equal(95 + 96 + 43, font.Codepoints.Count);
        Assert.Equal("fonts/latin.ttf", font.SourceOf('Ж')!.File);
        Assert.Equal("fonts/permic.ttf", font.SourceOf(0x10360)!.File);
        Assert.Null(font.SourceOf('€'));
    }

    /// <summary>
    /// A remap keeps the distance from the start of its range: Ж is 6 past U+0410 and becomes
    /// U+10356, Z is 25 past A and becomes U+10369. The small ж lies outside the range and stays. A
    /// line break is kept though no file has it.
    /// </summary>
    [Theory]
    [InlineData("default", "Hollek Холлек", "Hollek Холлек")]
    [InlineData("runic", "Ab Жж!", "\U00010350b \U00010356ж!")]
    [InlineData("runic", "Z", "\U00010369")]
    [InlineData("default", "€ ok\n", "? ok\n")]
    public void Glyphs_are_remapped_then_missing_ones_drawn_as_question_marks(string fontName, string text, string drawn)
    {
        Assert.Equal(drawn, Library().Find(fontName)!.Drawn(text));
    }

    [Fact]
    public void An_unknown_font_falls_back_to_default_and_is_reported_once()
    {
        var library = Library();
        Assert.Equal("default", library.Find("fancy")!.Name);
        // Asked a second time so that a repeated report would break the single match below.
        library.Find("fancy");
        Assert.Single(Host.Log.Entries, e => e.Text.Contains("Unknown font \"fancy\""));
    }

    /// <summary>
    /// In the case that is too large, U+0020 to U+7007E comes to 458847 codepoints.
    /// </summary>
    [Theory]
    [InlineData("fonts:\n  a:\n    sources: [{ file: nope.ttf }]\n", "no font file fonts/nope.ttf")]
    [InlineData("fonts:\n  a:\n    sources: [{ file: latin.ttf, ranges: [\"U+0050-U+0040\"] }]\n", "ends before it starts")]
    [InlineData("fonts:\n  a:\n    sources: [{ file: latin.ttf, ranges: [\"Latin\"] }]\n", "is not a codepoint range")]
    [InlineData("fonts:\n  a:\n    sources: [{ file: latin.ttf, ranges: [\"U+0020-U+7007E\"] }]\n", "the font's ranges hold 458847 codepoints, more than the 8192 a font may")]
    [InlineData("fonts:\n  a:\n    like: b\n", "names a font that is not declared")]
    public void A_fault_in_the_fonts_file_names_the_font_and_leaves_it_out(string yaml, string expected)
    {
        var library = Library(yaml);
        var error = Assert.Single(Host.Log.Entries, e => e.Level == LogLevel.Error).Text;
        Assert.Contains("fonts/fonts.yaml", error);
        Assert.Contains("object a", error);
        Assert.Contains(expected, error);
        Assert.DoesNotContain("a", library.Names);
    }

    [Theory]
    [InlineData("fonts: [a, b]\n", "expected a mapping, found a list")]
    [InlineData("fonts:\n  [a]: { like: b }\n  default: { sources: [{ file: latin.ttf }] }\n", "expected a text, found a list")]
    public void A_fonts_file_of_the_wrong_shape_is_reported_and_the_fonts_it_declares_well_stay(string yaml, string expected)
    {
        var library = Library(yaml);
        var error = Assert.Single(Host.Log.Entries, e => e.Level == LogLevel.Error).Text;
        Assert.StartsWith("fonts/fonts.yaml", error);
        Assert.Contains(expected, error);
        // In the second case only the entry with a list for its key is lost, and default remains.
        Assert.Equal(yaml.Contains("default") ? new[] { "default" } : Array.Empty<string>(), library.Names);
    }
}
