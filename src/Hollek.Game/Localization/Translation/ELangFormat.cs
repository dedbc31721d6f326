namespace Hollek.Game.Localization.Translation;

/// <summary>How the translator's languages are stored: one XML file per language, or one CSV sheet for all.</summary>
public enum ELangFormat
{
    Xml = 0,
    Csv = 1,
}
