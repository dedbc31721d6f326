namespace Hollek.Game.Localization;

/// <summary>A text with its variants by language, as level data carries it.</summary>
public sealed class LocalizedString
{
    public LocalizationTextData[] localTexts = Array.Empty<LocalizationTextData>();
    public string localizedString = "";
}
