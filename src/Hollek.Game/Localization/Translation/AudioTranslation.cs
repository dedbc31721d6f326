using Hollek.Engine.Audio;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Localization.Translation;

/// <summary>A spoken line with a recording per language; <see cref="Play"/> speaks it in the translation engine's language.</summary>
public sealed class AudioTranslation : Component, ITranslatable
{
    public float volume = 1f;
    public List<AudioTranslationItem> items = new();

    protected override void OnStart() => volume = Mathf.Clamp01(volume);

    public AudioClip? GetAudioClip()
    {
        var language = TranslationEngine.CurrentLanguage;
        return items.FirstOrDefault(i => i.language == language)?.translatable;
    }

    public void Play()
    {
        var clip = GetAudioClip();
        if (clip is not null) GetComponent<AudioSource>()?.PlayOneShot(clip, volume);
    }

    public void Translate()
    {
    }
}
