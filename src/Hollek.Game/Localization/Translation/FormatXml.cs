using Hollek.Engine.Scenes;

namespace Hollek.Game.Localization.Translation;

/// <summary>Marks an engine set up for the XML files; it carries no settings of its own.</summary>
public sealed class FormatXml : Component
{
    public bool notImplementedYet = true;
}
