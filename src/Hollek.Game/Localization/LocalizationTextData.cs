namespace Hollek.Game.Localization;

/// <summary>A text for one language.</summary>
public sealed class LocalizationTextData
{
    public string locale = "";
    public string data = "";
}
