/*
 * Reads the shipped content as plain files, without starting a host. The English table is the
 * reference: the other tables must match its keys, and the keys found in the YAML level data by
 * two regular expressions must be in it or in the translator's English words. The numbered
 * artifact and myth entries are checked by building their key names.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Hollek.Engine.Content;

namespace Hollek.Game.Tests.Localization;

/// <summary>The shipped language tables against each other and against the keys the level data uses.</summary>
public sealed partial class LanguageTableTests
{
    private static readonly string[] Languages = { "en-EN", "fr-FR", "de-DE", "ru-RU" };

    private static readonly string ContentRoot = ContentStore.Locate();

    /// <summary>
    /// A key written twice in a table fails here, because ToDictionary throws on a duplicate.
    /// </summary>
    private static Dictionary<string, string> Table(string code)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentRoot, "Localization", code + ".json")));
        return document.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
    }

    /// <summary>The words of a translator language file (content/Translations/CODE.xml).</summary>
    private static Dictionary<string, string> TranslatorWords(string code) =>
        System.Xml.Linq.XDocument.Load(Path.Combine(ContentRoot, "Translations", code + ".xml"))
            .Descendants("word").ToDictionary(w => (string)w.Attribute("name")!, w => w.Value);

    /// <summary>
    /// Matches a quoted string that is nothing but a key in braces: "{SIGNBOARD_RIVER}" gives
    /// SIGNBOARD_RIVER, while a string with other text around the braces is passed over.
    /// </summary>
    [GeneratedRegex(@"""\{([A-Z0-9_]+)\}""")]
    private static partial Regex KeyInBraces();

    [GeneratedRegex(@"hintTexts:\s*\[([^\]]*)\]")]
    private static partial Regex HintLists();

    [Fact]
    public void Every_table_has_the_same_keys_and_no_empty_text()
    {
        var english = Table("en-EN");
        foreach (var code in Languages.Skip(1))
        {
            var table = Table(code);
            // Except works one way only, so both directions are needed: first keys the translation
            // lacks, then keys English lacks.
            Assert.Empty(english.Keys.Except(table.Keys));
            Assert.Empty(table.Keys.Except(english.Keys));
            Assert.DoesNotContain(table, e => string.IsNullOrWhiteSpace(e.Value));
        }
    }

    [Fact]
    public void Every_key_the_level_data_shows_is_in_the_tables()
    {
        var used = new HashSet<string>();
        foreach (var file in Directory.EnumerateFiles(ContentRoot, "*.yaml", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            foreach (Match m in KeyInBraces().Matches(text)) used.Add(m.Groups[1].Value);
            // Hint lists name their keys without braces: hintTexts: ["A", "B"] gives A and B.
            foreach (Match m in HintLists().Matches(text))
                foreach (var key in m.Groups[1].Value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                    used.Add(key.Trim('"'));
        }
        // If neither pattern matched anything, the check below would pass without testing a key.
        Assert.NotEmpty(used);
        var english = Table("en-EN");
        // Texts under a UguiAutoTranslation take their words from the translator's files instead.
        Assert.Empty(used.Except(english.Keys).Except(TranslatorWords("en-EN").Keys));
    }

    [Fact]
    public void Artifacts_myths_and_books_are_complete_and_each_artifact_has_its_picture()
    {
        var english = Table("en-EN");
        for (var n = 1; n <= 52; n++)
        {
            Assert.Contains($"COLLECTIBLE_{n}_TITLE", english.Keys);
            Assert.Contains($"COLLECTIBLE_{n}_TEXT", english.Keys);
            // The BOOK entry holds another key, not the text itself.
            Assert.Contains(english[$"COLLECTIBLE_{n}_BOOK"], english.Keys);
            // The image key has no underscore before its number: COLLECTIBLE7_IMAGE beside
            // COLLECTIBLE_7_TITLE.
            Assert.True(File.Exists(Path.Combine(ContentRoot, "Collectibles", english[$"COLLECTIBLE{n}_IMAGE"] + ".png")), $"picture of artifact {n}");
        }
        for (var n = 1; n <= 40; n++)
        {
            Assert.Contains($"MYTH_{n}_TITLE", english.Keys);
            Assert.Contains($"MYTH_{n}_TEXT_1", english.Keys);
        }
    }
}
