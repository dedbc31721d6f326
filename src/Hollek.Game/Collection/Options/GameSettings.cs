using Hollek.Engine;
using Hollek.Engine.Audio;
using Hollek.Engine.Hosting;
using Hollek.Engine.Mathematics;
using Hollek.Game.Audio;

namespace Hollek.Game.Collection.Options;

/// <summary>
/// The player's options that the game keeps itself, in the preferences: the volume of the four
/// mixer groups (0 to 1), the size of long texts, reduced flashing and the force field's mode.
/// Each setter stores the value and applies it at once; <see cref="Changed"/> tells the
/// components that show or use a setting. The language, the window mode and the key bindings are
/// kept by their own owners (the localization manager, the display, the input bindings).
/// </summary>
public sealed class GameSettings : IEngineSystem
{
    public const string TextSizePreference = "text.size";
    public const string ReducedFlashingPreference = "accessibility.reducedFlashing";
    public const string ForceFieldModePreference = "forceField.mode";

    /// <summary>The quietest level a slider above 0 gives; 0 is silence.</summary>
    public const float QuietestDecibels = -40f;

    private static readonly float[] TextScales = { 0.85f, 1f, 1.25f };

    private readonly Runtime runtime;

    public GameSettings(Runtime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>Raised after any setting here changes.</summary>
    public event Action? Changed;

    public static GameSettings Current =>
        (Runtime.Current ?? throw new InvalidOperationException("No runtime is current.")).GetSystem<GameSettings>();

    public TextSize TextSize
    {
        get => ReadEnum(TextSizePreference, TextSize.Normal);
        set => WriteEnum(TextSizePreference, value);
    }

    /// <summary>The factor long texts multiply their font size by.</summary>
    public float TextScale => TextScales[(int)TextSize];

    public bool ReducedFlashing
    {
        get => runtime.Preferences.GetInt(ReducedFlashingPreference) != 0;
        set
        {
            runtime.Preferences.SetInt(ReducedFlashingPreference, value ? 1 : 0);
            Changed?.Invoke();
        }
    }

    public ForceFieldMode ForceFieldMode
    {
        get => ReadEnum(ForceFieldModePreference, ForceFieldMode.Toggle);
        set => WriteEnum(ForceFieldModePreference, value);
    }

    public static string VolumePreference(AudioGroup group) => "audio." + AudioMixer.ParameterOf(group);

    /// <summary>A group's volume, 0 (silent) to 1 (as mixed).</summary>
    public float Volume(AudioGroup group) => Math.Clamp(runtime.Preferences.GetFloat(VolumePreference(group), 1f), 0f, 1f);

    public void SetVolume(AudioGroup group, float level)
    {
        runtime.Preferences.SetFloat(VolumePreference(group), Math.Clamp(float.IsNaN(level) ? 1f : level, 0f, 1f));
        ApplyVolume(group);
        Changed?.Invoke();
    }

    /// <summary>Puts every saved volume into the mixer (the master through the sound manager, which also mutes it for loading screens).</summary>
    public void ApplyVolumes()
    {
        foreach (var group in Enum.GetValues<AudioGroup>()) ApplyVolume(group);
    }

    /// <summary>The mixer level of a slider position: silence at 0, then evenly in decibels from <see cref="QuietestDecibels"/> to 0.</summary>
    public static float ToDecibels(float level) => level <= 0f ? Decibels.Silence : Mathf.Lerp(QuietestDecibels, 0f, Math.Clamp(level, 0f, 1f));

    private void ApplyVolume(AudioGroup group)
    {
        var level = Volume(group);
        if (group == AudioGroup.Master)
        {
            SoundManager.currentVol = ToDecibels(level);
            SoundManager.Instance?.Unmute();
            return;
        }
        var mixer = runtime.GetSystem<AudioSystem>().Mixer;
        var parameter = AudioMixer.ParameterOf(group);
        // At full volume the snapshots decide again, so a "Paused" snapshot still lowers the group.
        if (level >= 1f) mixer.ClearFloat(parameter);
        else mixer.SetFloat(parameter, ToDecibels(level));
    }

    /// <summary>A stored choice by its name; anything else (a number, a name from an older version) reads as the default.</summary>
    private T ReadEnum<T>(string key, T fallback) where T : struct, Enum
    {
        var text = runtime.Preferences.GetString(key);
        return Array.IndexOf(EnumNames<T>.All, text) >= 0 ? Enum.Parse<T>(text) : fallback;
    }

    /// <summary>Read every frame by the field: the names are copied once, not on each read.</summary>
    private static class EnumNames<T> where T : struct, Enum
    {
        public static readonly string[] All = Enum.GetNames<T>();
    }

    private void WriteEnum<T>(string key, T value) where T : struct, Enum
    {
        if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"no such {typeof(T).Name}");
        runtime.Preferences.SetString(key, value.ToString());
        Changed?.Invoke();
    }
}
