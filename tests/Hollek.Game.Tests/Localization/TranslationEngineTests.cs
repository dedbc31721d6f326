/*
 * Tests TranslationEngine on the shipped translator files, and its link with LocalizationManager
 * and the options file. Most tests place captions or a signboard, create the engine and run one
 * frame, in which the scene is translated. Later language changes must show at once, without
 * another frame. Other tests compare the XML and CSV files through Translator directly, or load
 * the first chapter and check its signboard and shrine voice.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Flow;
using Hollek.Game.Localization;
using Hollek.Game.Localization.Translation;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Localization;

/// <summary>The translation engine over the shipped translator files, beside the save service and the language tables.</summary>
public sealed class TranslationEngineTests : GameTest
{
    private readonly DataPersistence saves;

    /// <summary>
    /// The device language is fixed to English, since the tests without an options file expect to
    /// start in en-EN.
    /// </summary>
    public TranslationEngineTests()
    {
        Runtime.GetSystem<HostPlatform>().Language = "en";
        saves = Make<DataPersistence>("Saves");
    }

    /// <summary>
    /// On return the engine's Trans already exists, but the scene is not translated until the first
    /// frame runs.
    /// </summary>
    private TranslationEngine Engine(Action<TranslationEngine>? configure = null)
    {
        var go = Make("Translation");
        // The object is inactive while the component is added, so configure can set the format and
        // add a source before SetActive(true) wakes the engine.
        go.SetActive(false);
        var engine = go.AddComponent<TranslationEngine>();
        configure?.Invoke(engine);
        go.SetActive(true);
        return engine;
    }

    /// <summary>
    /// The text is the key in braces, as the level data writes it, for the engine to replace with
    /// the word.
    /// </summary>
    private Text Caption(string text, bool auto = true)
    {
        var go = Make("Caption");
        var caption = go.AddComponent<Text>();
        caption.text = text;
        if (auto) go.AddComponent<UguiAutoTranslation>();
        return caption;
    }

    /// <summary>
    /// One child for each language; the engine shows the child of the current language and hides
    /// the others.
    /// </summary>
    private ObjectTranslation Signboard()
    {
        var sign = Make("Signboard");
        var board = sign.AddComponent<ObjectTranslation>();
        foreach (var code in new[] { "en-EN", "fr-FR", "de-DE", "ru-RU" })
            board.items.Add(new ObjectTranslationItem { language = code, translatable = Make(code, sign.Transform) });
        return board;
    }

    /// <summary>How often the options file was written: one choice of language is one write.</summary>
    private int OptionsWrites() => Host.Log.Lines(LogLevel.Information).Count(l => l == "Saving... " + Host.DataFolder + DataPersistence.OPTIONS_FILE_NAME);

    /// <summary>
    /// Lists the language of each visible child, so equality with a single code also proves that
    /// the others are hidden.
    /// </summary>
    private static string Shown(ObjectTranslation board) => string.Join(",", board.items.Where(i => i.translatable!.ActiveSelf).Select(i => i.language));

    [Fact]
    public void Without_an_options_file_it_speaks_the_players_language_and_translates_the_scene_at_start()
    {
        var board = Signboard();
        var known = Caption("{SIGNBOARD_RIVER}");
        var unknown = Caption(" {NO_SUCH_WORD} ");
        var engine = Engine();
        Host.RunFrames(1);
        Assert.Equal("en-EN", engine.Language);
        Assert.Equal("en-EN", Shown(board));
        Assert.Equal("To the river", known.text);
        // An unknown key leaves the text as it was, with its outer spaces, while the warning names
        // the key without them.
        Assert.Equal(" {NO_SUCH_WORD} ", unknown.text);
        Assert.Contains("UGUI Translation: Empty string from key: '{NO_SUCH_WORD}'", Host.Log.Lines(LogLevel.Warning));
        // The caption now shows the word, so the key it came from is kept beside it, without
        // braces.
        Assert.Equal("SIGNBOARD_RIVER", known.GetComponent<UguiTranslationInfo>()!.key);
        Assert.DoesNotContain(Host.Log.Lines(LogLevel.Error), e => e.Contains("Translat", StringComparison.Ordinal));
    }

    [Fact]
    public void A_word_added_between_its_creation_and_its_start_is_kept_beside_the_loaded_ones()
    {
        var engine = Engine();
        // Trans is there before the first frame; loading the language in that frame must add to
        // its words, not replace them.
        engine.Trans!.AddWord("ADDED_BEFORE_START", "Kept");
        Host.RunFrames(1);
        Assert.Equal("Kept", engine.Trans["ADDED_BEFORE_START"]);
        Assert.Equal("To the river", engine.Trans["SIGNBOARD_RIVER"]);
    }

    [Fact]
    public void The_options_language_and_the_engine_follow_one_another()
    {
        var board = Signboard();
        var caption = Caption("{SIGNBOARD_RIVER}");
        var engine = Engine();
        Host.RunFrames(1);

        // First direction: the choice is made in the manager and the engine follows.
        LocalizationManager.Instance.SetLanguage("ru-RU");
        Assert.Equal("ru-RU", engine.Language);
        Assert.Equal("ru-RU", Shown(board));
        Assert.Equal("К реке", caption.text);
        Assert.Equal("ru-RU", saves.LoadOptions().language);
        // One write means that the engine, in following, does not save the same choice again.
        Assert.Equal(1, OptionsWrites());

        var line = Make("Line");
        // The line stays inactive through the next change of language, so it has to pick its text
        // when it is switched on, not when the language changes.
        line.SetActive(false);
        line.AddComponent<Text>();
        line.AddComponent<LocalizedText>().localTexts = new[]
        {
            new LocalizationTextData { locale = "de-DE", data = "Hallo" },
            new LocalizationTextData { locale = "ru-RU", data = "Привет" },
        };
        // Second direction: the choice is made in the engine and the manager follows. The write
        // count runs on from the first choice, hence 2.
        engine.SelectLanguate("de-DE");
        Assert.Equal("de-DE", LocalizationManager.Instance.selectedLanguage);
        Assert.Equal("Zum Fluss", caption.text);
        Assert.Equal(("de-DE", 2), (saves.LoadOptions().language, OptionsWrites()));
        line.SetActive(true);
        Assert.Equal("Hallo", line.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_next_language_follows_the_loaded_one_and_an_unknown_one_counts_as_the_first()
    {
        var engine = Engine();
        Host.RunFrames(1);
        engine.SelectNextLanguage();
        Assert.Equal("fr-FR", engine.Language);
        // The languages run en-EN, fr-FR, de-DE, ru-RU. An unknown code counts as en-EN, so the
        // next is fr-FR once more; after ru-RU, the last, it wraps round to en-EN.
        engine.Trans!.LangCulture = "xx-XX";
        engine.SelectNextLanguage();
        Assert.Equal("fr-FR", engine.Language);
        engine.SelectLanguate("ru-RU");
        engine.SelectNextLanguage();
        Assert.Equal("en-EN", engine.Language);
    }

    [Fact]
    public void With_no_languages_the_next_language_does_nothing()
    {
        var engine = Engine(e =>
        {
            // A sheet that cannot be found leaves the engine without languages. The format and its
            // source must be in place before the engine wakes, hence the configure step.
            e.Format = ELangFormat.Csv;
            e.GameObject.AddComponent<FormatCsv>().filename = "no_such_sheet.csv";
        });
        Host.RunFrames(1);
        Assert.Contains(Host.Log.Lines(LogLevel.Error), e => e.Contains("Can't find the file: no_such_sheet.csv", StringComparison.Ordinal));
        var before = engine.Language;
        engine.SelectNextLanguage();
        Assert.Equal(before, engine.Language);
    }

    [Fact]
    public void The_shipped_sheet_and_xml_files_hold_the_same_words_in_the_four_languages()
    {
        var xml = new Translator(true, ELangFormat.Xml, Array.Empty<object>());
        var csv = new Translator(true, ELangFormat.Csv, new object[] { "translation.csv", ";" });
        var codes = new[] { "en-EN", "fr-FR", "de-DE", "ru-RU" };
        Assert.Equal(codes, xml.GetCodeAvailableLanguages());
        Assert.Equal(codes, csv.GetCodeAvailableLanguages());
        xml.LoadDictionary("en-EN");
        // The English keys are the measure for each language in both formats, while the words are
        // compared between the XML and the sheet of the same language.
        var keys = xml.Words.GetKeys();
        foreach (var code in codes)
        {
            xml.LoadDictionary(code);
            csv.LoadDictionary(code);
            Assert.Equal(code, xml.LangCulture);
            Assert.Equal(keys, xml.Words.GetKeys());
            Assert.Equal(keys, csv.Words.GetKeys());
            Assert.Equal(xml.Words.GetValues(), csv.Words.GetValues());
            Assert.DoesNotContain(xml.Words.GetValues(), string.IsNullOrWhiteSpace);
        }
    }

    [Fact]
    public void The_first_chapters_signboard_is_painted_with_the_translators_words_and_shows_the_players_language()
    {
        Host.LoadScene("game");
        Host.RunFrames(2);
        var sign = Runtime.FindGameObject("Signboard")!;
        // A translator of its own reads the expected words from the files, so they do not pass
        // through the scene's objects.
        var words = new Translator(true, ELangFormat.Xml, Array.Empty<object>());
        foreach (var item in sign.GetComponent<ObjectTranslation>()!.items)
        {
            words.LoadDictionary(item.language);
            Assert.Equal(words["SIGNBOARD_RIVER"], item.translatable!.GetComponent<Hollek.Engine.Rendering.TextRenderer>()!.text);
            Assert.Equal(item.language == "en-EN", item.translatable.ActiveSelf);
        }
        // Without the count, a signboard with no items would pass the loop unchecked.
        Assert.Equal(4, sign.GetComponent<ObjectTranslation>()!.items.Count);
    }

    [Theory]
    [InlineData("en", "shrine_voice_en-EN")]
    [InlineData("de", "shrine_voice_de-DE")]
    public void The_shrine_speaks_its_line_in_the_players_language_when_he_reaches_it(string system, string clip)
    {
        var audio = new Hollek.Engine.Audio.RecordingAudioDevice();
        // The recorder and the language are set before the scene loads, so they hold from its
        // first frame; the language replaces the constructor's English.
        Runtime.GetSystem<Hollek.Engine.Audio.AudioSystem>().Device = audio;
        Runtime.GetSystem<HostPlatform>().Language = system;
        Host.LoadScene("game");
        Host.RunFrames(2);
        var zone = Runtime.FindGameObject("ShrineVoiceZone")!.Transform.Position;
        // He is put at the zone, one unit below its centre, instead of walking there; the frames
        // that follow let the zone notice him.
        Hollek.Game.Core.HollekMarker.Instance!.Transform.Position = zone + new System.Numerics.Vector3(0f, -1f, 0f);
        Host.RunFrames(20);
        Assert.Single(audio.Of(clip));
        // Counts shrine clips of any language, so a second voice in another language would fail
        // the test.
        Assert.Single(audio.Voices, v => v.Clip.AssetName.StartsWith("shrine_voice_", StringComparison.Ordinal));
    }
}
