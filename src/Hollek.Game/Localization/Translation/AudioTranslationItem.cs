using Hollek.Engine.Audio;

namespace Hollek.Game.Localization.Translation;

/// <summary>A sound spoken in one language.</summary>
public sealed class AudioTranslationItem
{
    public string language = "en-US";
    public AudioClip? translatable;
}
