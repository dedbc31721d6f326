/*
 * Describes a word table whose languages are registered by code before LoadDictionary fills Words
 * from one of them for the indexer to look up.
 */
namespace Hollek.Game.Localization.Translation;

/// <summary>What the translation engine asks of a translator.</summary>
public interface ITranslator
{
    string LangTitle { get; set; }

    string LangCulture { get; set; }

    Dict Languages { get; set; }

    Dict Words { get; set; }

    string ContextLanguage { get; }

    string this[string name] { get; }

    void AddLanguageReference(string code, string filename);

    void RemoveLanguageReference(string code);

    void LoadDictionary(string code);

    /// <summary>
    /// Translator returns null, not an empty array, when no language is registered.
    /// </summary>
    string[]? GetAvailableLanguages();
}
