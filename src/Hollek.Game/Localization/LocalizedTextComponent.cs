using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Localization;

/// <summary>
/// A UI text written as a key in braces ("{MENU_NEW_GAME}") shows that key's word in the current
/// language. It looks again whenever it is enabled and whenever the language changes, so an
/// options screen's language button changes the texts on screen at once. A text that is not a
/// key in braces is left alone for good.
/// </summary>
public sealed class LocalizedTextComponent : Component
{
    private string localizationKey = "";
    private string currentLanguage = "";
    private bool plain;
    [NotCopied] private Action<string>? onLanguageChanged;

    public string Text => GetComponent<Text>()?.text ?? "";

    /// <summary>The key of the shown word, once it has been enabled; empty for a plain text.</summary>
    public string Key => localizationKey;

    protected override void OnEnable()
    {
        Refresh();
        onLanguageChanged ??= _ => Refresh();
        LocalizationManager.Instance.LanguageChanged += onLanguageChanged;
    }

    protected override void OnDisable()
    {
        if (onLanguageChanged is not null) LocalizationManager.Instance.LanguageChanged -= onLanguageChanged;
    }

    private void Refresh()
    {
        var text = GetComponent<Text>();
        if (text is null)
        {
            Log.Error("Game Object " + Name + " don't contains Text component");
            return;
        }
        if (plain) return;
        var manager = LocalizationManager.Instance;
        if (currentLanguage.Length == 0)
        {
            var raw = text.text;
            var close = raw.LastIndexOf('}');
            if (raw.Length < 2 || raw[0] != '{' || !raw.EndsWith('}'))
            {
                plain = true;
                return;
            }
            localizationKey = raw[1..close];
        }
        else if (currentLanguage == manager.selectedLanguage)
        {
            return;
        }
        text.text = manager.GetWord(localizationKey, true);
        currentLanguage = manager.selectedLanguage;
    }
}
