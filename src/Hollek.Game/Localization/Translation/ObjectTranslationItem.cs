using Hollek.Engine.Scenes;

namespace Hollek.Game.Localization.Translation;

/// <summary>An object shown in one language only.</summary>
public sealed class ObjectTranslationItem
{
    public string language = "en-US";
    public GameObject? translatable;
}
