using Hollek.Engine.Scenes;

namespace Hollek.Game.Localization.Translation;

/// <summary>The CSV sheet the translation engine reads, and the character between its fields.</summary>
public sealed class FormatCsv : Component
{
    public string filename = "translation.csv";
    public string delimiter = ";";
}
