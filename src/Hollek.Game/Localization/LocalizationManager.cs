using System.Text.Json;
using Hollek.Engine;
using Hollek.Engine.Hosting;

namespace Hollek.Game.Localization;

/// <summary>
/// The current language's table of texts, looked up by key. Tables are content/Localization/CODE.json
/// (a JSON object of key → text); a language exists exactly when its table does. The language is
/// the player's saved choice, else the system language's table, else English. The choice is kept
/// twice, in the preference "selectedLanguage" and in the options save file; a language named by
/// the options file wins, and the preference is brought in step with it.
/// One manager lives for the whole run (it belongs to the runtime).
/// </summary>
public sealed class LocalizationManager : IEngineSystem
{
    public const string Folder = "Localization";
    public const string PreferenceKey = "selectedLanguage";
    public const string defaultLang = "en-EN";

    private readonly Runtime runtime;
    private readonly LanguageOptionsFile optionsFile;

    public LocalizationManager(Runtime runtime)
    {
        this.runtime = runtime;
        optionsFile = new LanguageOptionsFile(runtime);
        runtime.Log.Info("Localization Manager Init");
        selectedLanguage = runtime.Preferences.HasKey(PreferenceKey) ? runtime.Preferences.GetString(PreferenceKey) : "";
        availableLanguages = GetAvailableLanguages();
        if (optionsFile.Read() is { } fromOptions && availableLanguages.Contains(fromOptions) && fromOptions != selectedLanguage)
        {
            runtime.Log.Info($"Language {fromOptions} from the options file");
            selectedLanguage = fromOptions;
            runtime.Preferences.SetString(PreferenceKey, selectedLanguage);
        }
        if (selectedLanguage.Length == 0)
        {
            runtime.Log.Info("Saved lang is NULL");
            selectedLanguage = SetSystemLanguage();
        }
        else if (!availableLanguages.Contains(selectedLanguage))
        {
            // A saved choice whose table has gone (or that was never a language) falls back instead of leaving every text empty.
            runtime.Log.Warning($"Saved language {selectedLanguage} has no table; using the system language");
            selectedLanguage = SetSystemLanguage();
        }
        words = ParseWords(selectedLanguage);
    }

    /// <summary>The manager of the current runtime.</summary>
    public static LocalizationManager Instance =>
        (Runtime.Current ?? throw new InvalidOperationException("No runtime is current.")).GetSystem<LocalizationManager>();

    public List<string> availableLanguages { get; private set; }

    public Dictionary<string, string> words { get; private set; }

    /// <summary>The code of the current table.</summary>
    public string selectedLanguage { get; private set; }

    /// <summary>Raised after the table changes, so that texts on screen can follow at once.</summary>
    public event Action<string>? LanguageChanged;

    /// <summary>The text for <paramref name="key"/>; a missing key is logged and gives "{key}" or, without <paramref name="returnKey"/>, "".</summary>
    public string GetWord(string key, bool returnKey = true)
    {
        if (words.TryGetValue(key, out var word)) return word;
        runtime.Log.Error("Can't localize <b>" + key + "</b>");
        return returnKey ? "{" + key + "}" : "";
    }

    public bool HasWord(string key) => words.ContainsKey(key);

    public void SetLanguage(string lang)
    {
        runtime.Log.Info("Set language: " + lang);
        selectedLanguage = availableLanguages.Contains(lang) ? lang : SetSystemLanguage();
        runtime.Preferences.SetString(PreferenceKey, selectedLanguage);
        optionsFile.Write(selectedLanguage);
        words = ParseWords(selectedLanguage);
        LanguageChanged?.Invoke(selectedLanguage);
    }

    public List<string> GetAvailableLanguages() =>
        runtime.Content.List(Folder, ".json").Select(f => Path.GetFileNameWithoutExtension(f)).ToList();

    /// <summary>The system language's code when its table exists, else English. Stores nothing.</summary>
    public string SetSystemLanguage()
    {
        var code = GetSystemLanguageCode();
        return availableLanguages.Contains(code) ? code : defaultLang;
    }

    public string GetSystemLanguageCode() => runtime.GetSystem<HostPlatform>().Language switch
    {
        "fr" => "fr-FR",
        "ru" => "ru-RU",
        "de" => "de-DE",
        _ => defaultLang,
    };

    /// <summary>Reads a language's table; a missing table is an error and gives an empty one, as does a file that is not a JSON object.</summary>
    public Dictionary<string, string> ParseWords(string lang)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        var file = $"{Folder}/{lang}.json";
        if (!IsLanguageCode(lang) || !runtime.Content.Exists(file))
        {
            runtime.Log.Error("No localization found for language: " + lang);
            return table;
        }
        try
        {
            using var document = JsonDocument.Parse(runtime.Content.ReadBytes(file));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                runtime.Log.Error($"{file}: the table is not a JSON object");
                return table;
            }
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String) table[entry.Name] = entry.Value.GetString()!;
                else runtime.Log.Error($"{file}: the text of {entry.Name} is not a string");
            }
        }
        catch (JsonException e)
        {
            runtime.Log.Error($"{file}: not valid JSON: {e.Message}");
        }
        return table;
    }

    /// <summary>Codes are short names such as "en-EN"; anything that could name another path is not one.</summary>
    private static bool IsLanguageCode(string lang) =>
        lang.Length is > 0 and <= 16 && lang.All(c => char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_');
}
