using Hollek.Engine.UI;
using Hollek.Game.Localization.Translation;

namespace Hollek.Game.Localization;

/// <summary>A UI text with a variant per language, chosen each time it is enabled, in the translation engine's language (the language the player reads).</summary>
public sealed class LocalizedText : LocalizedBehaviour
{
    public LocalizationTextData[] localTexts = Array.Empty<LocalizationTextData>();
    public Text? text;

    protected override void OnEnable()
    {
        text ??= GetComponent<Text>();
        Localize(TranslationEngine.CurrentLanguage);
    }

    public override void Localize(string locale)
    {
        if (text is null) return;
        foreach (var entry in localTexts)
            if (entry.locale == locale) text.text = entry.data;
    }
}
