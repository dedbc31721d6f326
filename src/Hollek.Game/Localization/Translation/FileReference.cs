using Hollek.Engine.Scenes;

namespace Hollek.Game.Localization.Translation;

/// <summary>Another CSV sheet for the listed platforms. Only files of the game's own content are read: a network address is refused.</summary>
public sealed class FileReference : Component
{
    public EPlatform[] platforms = Array.Empty<EPlatform>();
    public string pathOrUrl = "";
}
