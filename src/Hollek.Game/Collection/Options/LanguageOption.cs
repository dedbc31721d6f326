/*
 * Offers the localization manager's available languages as choices, each identified by its index
 * in that list.
 */
using Hollek.Game.Localization;

namespace Hollek.Game.Collection.Options;

/// <summary>The language: every language that has a table, each named in itself.</summary>
public sealed class LanguageOption : OptionSwitch
{
    private static readonly Dictionary<string, string> NativeNames = new(StringComparer.Ordinal)
    {
        ["en-EN"] = "English",
        ["fr-FR"] = "Français",
        ["de-DE"] = "Deutsch",
        ["ru-RU"] = "Русский",
    };

    protected override int Count => LocalizationManager.Instance.availableLanguages.Count;

    /// <summary>
    /// A selected language missing from the list gives -1, raised to 0 so that Describe gets a
    /// valid index.
    /// </summary>
    protected override int Current => Math.Max(0, LocalizationManager.Instance.availableLanguages.IndexOf(LocalizationManager.Instance.selectedLanguage));

    protected override void Choose(int index) => LocalizationManager.Instance.SetLanguage(LocalizationManager.Instance.availableLanguages[index]);

    protected override string Describe(int index)
    {
        var code = LocalizationManager.Instance.availableLanguages[index];
        // A code without an entry here is shown as the code itself.
        return NativeNames.GetValueOrDefault(code, code);
    }
}
