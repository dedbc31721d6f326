using Hollek.Game.Core;

namespace Hollek.Game.Localization.Translation;

/// <summary>With <see cref="loadsteamlang"/> set, the store's language is meant to rule and the translation engine does not translate the scene at start.</summary>
public sealed class SteamLocalization : SingletonBehaviour<SteamLocalization>
{
    public bool loadsteamlang;
}
