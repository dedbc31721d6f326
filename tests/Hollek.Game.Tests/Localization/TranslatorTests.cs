/*
 * Runs Translator against small sheets and XML files that the tests write into a temporary content
 * folder, read through a real headless host. The helpers write the files, start the host by
 * reading Host, and only then construct the translator, which receives no host of its own. A test
 * then picks a language with LoadDictionary and reads words by key. Failures are checked both as
 * an exception and as a line in the host's error log. The folder and the host belong to one test
 * instance, and xUnit makes a new instance for each test case.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Game.Localization.Translation;
using Hollek.Testing;

namespace Hollek.Game.Tests.Localization;

/// <summary>The translator over files written for each test: the CSV sheet, the XML configuration and language files.</summary>
public sealed class TranslatorTests : IDisposable
{
    private readonly TempContent content = new();
    /// <summary>
    /// Null until a test first reads Host, so a test can write its content before the host exists.
    /// </summary>
    private HeadlessHost? host;

    private HeadlessHost Host => host ??= Started();

    private HeadlessHost Started()
    {
        // The host takes its content from the folder the tests write to; making its runtime
        // current lets the translator and FileHelper find it, since neither is handed a host.
        var started = new HeadlessHost(content.Root);
        started.Runtime.MakeCurrent();
        return started;
    }

    private IEnumerable<string> Errors => Host.Log.Lines(LogLevel.Error);

    public void Dispose()
    {
        // The host goes before the folder it is rooted in, and is null if the test never read
        // Host.
        host?.Dispose();
        content.Dispose();
    }

    private Translator Csv(string sheet, string file = "translation.csv")
    {
        content.Write(file, sheet);
        // Read only for its effect: the getter starts the host, which must be running before the
        // constructor below opens the sheet.
        _ = Host;
        return new Translator(true, ELangFormat.Csv, new object[] { file, ";" });
    }

    private static string Language(string code, string words) =>
        $"<root><spec-version>1</spec-version><language name=\"{code}\" title=\"T {code}\">{words}</language></root>";

    /// <summary>
    /// The version goes into translator.cfg alone; the language files keep version 1, so passing 2
    /// tests the refusal of the configuration itself.
    /// </summary>
    private Translator Xml(int version = 1)
    {
        content.Write("translator.cfg", $"<root><spec-version>{version}</spec-version><languages>" +
            "<language code=\"en-EN\" file=\"Translations/en.xml\" /><language code=\"ru-RU\" file=\"Translations/ru.xml\" /></languages></root>");
        // GO is given twice to show that the later text wins, and the oddly cased type shows that
        // case does not matter: as a menu word, _File_s loads as &File&s.
        content.Write("Translations/en.xml", Language("en-EN", "<word name=\"GO\">Go</word><word name=\"FILE\" type=\"MeNu\">_File_s</word><word name=\"GO\">Go on</word>"));
        // The file holds the four characters {\n} literally, and loading turns them into one line
        // feed.
        content.Write("Translations/ru.xml", Language("ru-RU", "<word name=\"GO\">Вперёд{\\n}дальше</word>"));
        _ = Host;
        return new Translator(true, ELangFormat.Xml, Array.Empty<object>());
    }

    [Fact]
    public void A_csv_header_gives_its_codes_and_each_row_its_texts_in_column_order()
    {
        // The sheet mixes both kinds of line ending with a blank line. The two rows marked #
        // differ in their last field: #NOTE leaves it empty and is dropped, #TAG fills it and
        // stays a word.
        var t = Csv("KEY;en-EN;fr-FR\nGO;Go;Allez\r\n#NOTE;skipped;\n#TAG;kept;gardé\n\nBYE;Bye;Adieu\n");
        Assert.Equal(new[] { "en-EN", "fr-FR" }, t.GetCodeAvailableLanguages());
        Assert.Equal(new[] { "en-EN", "fr-FR" }, t.GetAvailableLanguages());
        t.LoadDictionary("fr-FR");
        Assert.Equal(new[] { "GO", "#TAG", "BYE" }, t.Words.GetKeys());
        Assert.Equal(("Allez", "gardé", "Adieu"), (t["GO"], t["#TAG"], t["BYE"]));
        // A sheet has no separate title, so the code serves as culture and title alike.
        Assert.Equal(("fr-FR", "fr-FR", "translation.csv"), (t.LangCulture, t.LangTitle, t.langFile));
        // Two languages have the indexes 0 and 1, so 2 is the first one past the end, and it gives
        // an empty string instead of throwing.
        Assert.Equal("", t.GetLanguageCodeFromIndex(2));
        Assert.Equal("en-EN,en-EN", t.GetLanguageDataFromIndex(0));
    }

    [Fact]
    public void Quoted_csv_fields_keep_their_delimiters_quotes_and_line_breaks()
    {
        // Quotes protect the delimiter and the line feed, and a doubled quote stands for one. If
        // the quoted line feed ended the row, the count of two words at the end would be wrong.
        var t = Csv("KEY;en-EN;de-DE\nSAY;\"Stop; look\";\"Er sagte \"\"Halt\"\"\nund ging\"\nNEXT;a;b\n");
        t.LoadDictionary("en-EN");
        Assert.Equal("Stop; look", t["SAY"]);
        Assert.Equal("a", t["NEXT"]);
        t.LoadDictionary("de-DE");
        Assert.Equal("Er sagte \"Halt\"\nund ging", t["SAY"]);
        Assert.Equal(2, t.Words.GetCount());
    }

    [Fact]
    public void An_unknown_language_loads_the_first_and_an_unknown_key_is_empty()
    {
        var t = Csv("KEY;en-EN;ru-RU\nGO;Go;Иди\n");
        t.LoadDictionary("it-IT");
        Assert.Contains("Translation: the language it-IT not exists. Loading another...", Errors);
        Assert.Equal("Go", t["GO"]);
        Assert.Equal("", t["NOWHERE"]);
        Assert.Equal("", t[""]);
    }

    [Fact]
    public void A_row_too_short_for_the_language_stops_the_import_and_keeps_the_words_before()
    {
        // SHORT has two fields and ru-RU is the third column, so only that language runs off the
        // end of the row; en-EN loads from the same sheet.
        var t = Csv("KEY;en-EN;ru-RU\nGO;Go;Иди\nSHORT;Only\n");
        Assert.ThrowsAny<Exception>(() => t.LoadDictionary("ru-RU"));
        Assert.Contains(Errors, e => e.StartsWith("Error loading ru-RU", StringComparison.Ordinal));
        // GO stands before the short row, yet it is not left behind: a failed import adds nothing.
        Assert.Equal(0, t.Words.GetCount());
        t.LoadDictionary("en-EN");
        Assert.ThrowsAny<Exception>(() => t.LoadDictionary("ru-RU"));
        // Still the English text, not Иди, so the failed load did not touch the words already
        // loaded.
        Assert.Equal("Go", t["GO"]);
    }

    [Fact]
    public void A_missing_file_is_reported_by_either_format()
    {
        _ = Host;
        Assert.ThrowsAny<Exception>(() => new Translator(true, ELangFormat.Csv, new object[] { "nowhere.csv", ";" }));
        Assert.Contains("Error loading the CSV file. Details:Can't find the file: nowhere.csv", Errors);
        Assert.ThrowsAny<Exception>(() => new Translator(true, ELangFormat.Xml, Array.Empty<object>()));
        Assert.Contains("Translator NOT configured. Details:Can't find the file: translator.cfg", Errors);
    }

    [Fact]
    public void Xml_files_give_culture_title_words_menu_ampersands_and_line_breaks()
    {
        var t = Xml();
        Assert.Equal(new[] { "Translations/en.xml", "Translations/ru.xml" }, t.GetAvailableLanguages());
        t.LoadDictionary("en-EN");
        Assert.Equal(("en-EN", "T en-EN", "Translations/en.xml"), (t.LangCulture, t.LangTitle, t.langFile));
        Assert.Equal(("Go on", "&File&s"), (t["GO"], t["FILE"]));
        t.LoadDictionary("ru-RU");
        Assert.Equal("Вперёд\nдальше", t["GO"]);
    }

    [Fact]
    public void An_xml_file_of_another_version_or_with_a_document_type_is_refused()
    {
        Assert.ThrowsAny<Exception>(() => Xml(version: 2));
        Assert.Contains("Translator NOT configured. Details:" + XmlIO.INVALID_VERSION, Errors);

        // The version is right this time, which leaves the document type as the reason for the
        // refusal; the exception type shows that the XML reader raised it.
        content.Write("translator.cfg", "<!DOCTYPE root [<!ENTITY e \"x\">]><root><spec-version>1</spec-version></root>");
        // Drops the text held from the first attempt, so that the rewritten translator.cfg is
        // read.
        TranslatorFiles.Current.Texts.Clear();
        Assert.ThrowsAny<System.Xml.XmlException>(() => new Translator(true, ELangFormat.Xml, Array.Empty<object>()));
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, EPlatform.DESKTOP)]
    [InlineData(PlatformKind.Android, EPlatform.ANDROID)]
    public void The_platform_is_the_one_the_game_runs_on(PlatformKind running, EPlatform expected)
    {
        Host.Runtime.GetSystem<HostPlatform>().Kind = running;
        Assert.Equal(expected, FileHelper.GetPlatform());
    }

    [Fact]
    public void A_network_address_is_refused_and_the_default_sheet_read_without_any_request()
    {
        content.Write("translation.csv", "KEY;en-EN\nGO;Go\n");
        var engine = new Hollek.Engine.Scenes.GameObject(Host.Runtime, "Engine");
        var reference = engine.AddComponent<FileReference>();
        reference.platforms = new[] { EPlatform.DESKTOP };
        reference.pathOrUrl = "https://example.invalid/translation.csv";
        // False leaves the translator unconfigured, so the reference can be added before Configure
        // looks for its file.
        var t = new Translator(false);
        t.AddFileReference(reference);
        t.Configure(ELangFormat.Csv, new object[] { "translation.csv", ";" });
        t.LoadDictionary("en-EN");
        Assert.Equal("Go", t["GO"]);
        Assert.Contains(Errors, e => e.Contains("is a network address", StringComparison.Ordinal));
        // Configure logs the refusal and falls back to the default sheet, while a direct read has
        // nothing to fall back on and throws.
        Assert.Throws<IOException>(() => FileHelper.Read("http://example.invalid/x.csv"));
    }

    [Theory]
    [InlineData("Translations/mine.xml", true)]
    [InlineData("../outside.xml", false)]
    [InlineData("../../tmp/outside.xml", false)]
    public void SaveDictionary_writes_only_inside_the_data_folder(string file, bool written)
    {
        var t = Csv("KEY;en-EN\nGO;Go\n");
        t.LoadDictionary("en-EN");
        t.langFile = file;
        Assert.Equal(written, t.SaveDictionary());
        // Fixed for the three cases, so a refused path is also checked for not landing here under
        // another name.
        var inside = Path.Combine(Host.DataFolder, "Translations", "mine.xml");
        Assert.Equal(written, File.Exists(inside));
        Assert.False(File.Exists(Path.GetFullPath(Path.Combine(Host.DataFolder, file))) && !written);
        if (!written) return;
        // Clears the held texts, then reads the saved file back through the content folder to
        // prove that it is a valid language file.
        TranslatorFiles.Current.Texts.Clear();
        content.Write("saved.xml", File.ReadAllText(inside));
        var back = new Translator(false);
        XmlIO.ImportFromXML(back, "saved.xml");
        Assert.Equal(("Go", "en-EN", "en-EN"), (back["GO"], back.LangCulture, back.LangTitle));
        // No temporary file may stay beside the saved one.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(inside)!, "*.tmp*"));
    }
}
