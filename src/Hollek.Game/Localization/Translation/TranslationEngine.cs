using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Core;
using Hollek.Game.Flow;

namespace Hollek.Game.Localization.Translation;

/// <summary>
/// The second translation system of a scene: it owns the <see cref="Translator"/>, keeps its
/// language in the options file and, on a change, translates the scene again (per-language
/// objects, UI texts under <see cref="UguiAutoTranslation"/>). The player makes one choice of
/// language: this engine follows the language tables' choice (the options screen), and a choice
/// made here is handed to them, so both always speak the same language.
/// </summary>
public sealed class TranslationEngine : SingletonBehaviour<TranslationEngine>
{
    public string Language = "en-US";
    public ELangFormat Format = ELangFormat.Xml;
    public FormatCsv? FormatComponent;

    [NotCopied] private Translator? trans;
    [NotCopied] private Action<string>? onLanguageChanged;
    [NotCopied] private string? loaded;

    public Translator? Trans => trans;

    /// <summary>The language per-language texts, objects and sounds follow: the engine's, or the language tables' where a scene has no engine.</summary>
    public static string CurrentLanguage => Instance?.Language ?? LocalizationManager.Instance.selectedLanguage;

    protected override void OnCreate()
    {
        try
        {
            if (Format == ELangFormat.Csv)
            {
                FormatComponent = GetComponent<FormatCsv>() ?? GameObject.AddComponent<FormatCsv>();
                trans = new Translator(false);
                foreach (var reference in GameObject.GetComponents<FileReference>()) trans.AddFileReference(reference);
                trans.Configure(ELangFormat.Csv, new object[] { FormatComponent.filename, FormatComponent.delimiter });
            }
            // Configured only: the engine loads its own language next, not the thread's culture.
            else trans = new Translator(true, ELangFormat.Xml, Array.Empty<object>());
            Language = ChosenLanguage();
            trans.LoadDictionary(Language);
            loaded = Language;
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    protected override void OnEnable()
    {
        onLanguageChanged ??= lang =>
        {
            if (lang != Language) SelectLanguate(lang);
        };
        LocalizationManager.Instance.LanguageChanged += onLanguageChanged;
    }

    protected override void OnStart()
    {
        if (SteamLocalization.Instance is { loadsteamlang: true }) return;
        Language = ChosenLanguage();
        // Loaded again only for a choice made since the engine was created: a second load of the same language would drop the words added meanwhile.
        if (loaded != Language) Load(Language);
        Translate();
    }

    protected override void OnDisable()
    {
        if (onLanguageChanged is not null) LocalizationManager.Instance.LanguageChanged -= onLanguageChanged;
    }

    /// <summary>A language button's choice: kept in the options file, loaded, shown, and handed to the language tables.</summary>
    public void SelectLanguate(string lang)
    {
        var tables = LocalizationManager.Instance;
        // The language tables write a language of theirs into the options file themselves.
        var theirs = tables.availableLanguages.Contains(lang);
        if (!theirs && DataPersistence.Instance is { } saves)
        {
            var options = saves.LoadOptions();
            options.language = lang;
            saves.SaveOptions(options);
        }
        Load(lang);
        Language = lang;
        Translate();
        if (theirs && tables.selectedLanguage != lang) tables.SetLanguage(lang);
    }

    /// <summary>The language after the loaded one in the translator's order, wrapping round; nothing when it knows none.</summary>
    public void SelectNextLanguage()
    {
        var codes = trans?.GetCodeAvailableLanguages() ?? Array.Empty<string>();
        if (codes.Length == 0) return;
        // A loaded language that is not among the codes counts as the first.
        var current = Math.Max(0, Array.IndexOf(codes, trans!.LangCulture));
        SelectLanguate(codes[(current + 1) % codes.Length]);
    }

    public void Translate()
    {
        foreach (var translatable in Runtime.FindObjectsOfType<ObjectTranslation>()) translatable.Translate();
        foreach (var auto in Runtime.FindObjectsOfType<UguiAutoTranslation>(includeInactive: true)) auto.Reload();
    }

    /// <summary>
    /// Translates every UI text on <paramref name="parent"/> (and its descendants, inactive too, when
    /// <paramref name="recursive"/>): a text in braces is a key, kept on a <see cref="UguiTranslationInfo"/>
    /// for later changes. A key the table lacks leaves the text as it was, with a warning.
    /// </summary>
    public void AutoTranslateUgui(GameObject parent, bool recursive)
    {
        var texts = recursive ? parent.GetComponentsInChildren<Text>(includeInactive: true) : parent.GetComponents<Text>();
        foreach (var text in texts)
        {
            var trimmed = text.text.Trim();
            var info = text.GetComponent<UguiTranslationInfo>();
            string key;
            if (trimmed.Length >= 2 && trimmed.StartsWith('{') && trimmed.EndsWith('}'))
            {
                key = trimmed[1..^1];
                info ??= text.GameObject.AddComponent<UguiTranslationInfo>();
                info.key = key;
            }
            else key = info?.key ?? "";
            if (key.Length == 0) continue;
            var word = trans?[key] ?? "";
            if (word.Length == 0) Log.Warning("UGUI Translation: Empty string from key: '" + trimmed + "'");
            else text.text = word;
        }
    }

    /// <summary>The player's one choice of language: the language tables' (the options screen), else the options file's.</summary>
    private string ChosenLanguage()
    {
        var chosen = LocalizationManager.Instance.selectedLanguage;
        if (chosen.Length > 0) return chosen;
        return DataPersistence.Instance?.LoadOptions().language is { Length: > 0 } saved ? saved : Language;
    }

    private void Load(string lang)
    {
        try
        {
            trans?.LoadDictionary(lang);
            loaded = lang;
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }
}
