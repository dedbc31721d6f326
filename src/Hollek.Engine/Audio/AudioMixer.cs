using Hollek.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Audio;

/// <summary>
/// The game's one mixer, "Master": a level in decibels for each <see cref="AudioGroup"/>, set by
/// named snapshots and moved from one snapshot to the next over a transition time (real time,
/// so that snapshots change while the game is paused). Each group's level is exposed as a
/// parameter — "masterVolume", "musicVolume", "effectsVolume", "voiceVolume" — and a value set
/// there overrides the snapshots until it is cleared. A sound's gain is its group's gain times
/// the master's. The snapshots come from content/audio.yaml:
/// <code>
/// default: Normal                  # the snapshot at start; default the first
/// snapshots:
///   Normal: { master: 0, music: 0, effects: 0, voice: 0 }
///   Paused: { music: -12, effects: -80 }     # groups left out are at 0 dB
/// </code>
/// Without the file the mixer has the one snapshot "Normal", everything at 0 dB.
/// </summary>
public sealed class AudioMixer : ILoadableAsset<AudioMixer>
{
    public const string MainName = "Master";
    public const string FileName = "audio.yaml";
    public const string DefaultSnapshot = "Normal";
    public const string MasterVolume = "masterVolume";

    private static readonly AudioGroup[] Groups = Enum.GetValues<AudioGroup>();
    private static readonly string[] Parameters = Array.ConvertAll(Groups, g => g.ToString().ToLowerInvariant() + "Volume");

    private readonly Dictionary<string, float[]> snapshots;
    private readonly float[] levels = new float[Groups.Length];
    private readonly float[] overrides = new float[Groups.Length];
    private readonly bool[] overridden = new bool[Groups.Length];
    private readonly float[] fadeFrom = new float[Groups.Length];
    private float[] fadeTo;
    private float fadeDuration;
    private float fadeElapsed;

    private AudioMixer(Dictionary<string, float[]> snapshots, string start)
    {
        this.snapshots = snapshots;
        CurrentSnapshot = start;
        fadeTo = snapshots[start];
        Array.Copy(fadeTo, levels, levels.Length);
    }

    public string AssetName => MainName;

    /// <summary>The snapshot last transitioned to (reached or on its way).</summary>
    public string CurrentSnapshot { get; private set; }

    public IReadOnlyCollection<string> Snapshots => snapshots.Keys;

    /// <summary>The name of the parameter that exposes a group's level.</summary>
    public static string ParameterOf(AudioGroup group) => Parameters[(int)group];

    /// <summary>Sets an exposed level in decibels; false when no parameter has that name.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        var group = GroupOf(parameter);
        if (group < 0) return false;
        overrides[group] = decibels;
        overridden[group] = true;
        return true;
    }

    /// <summary>The level of an exposed parameter in decibels, as set or as the snapshots make it.</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        var group = GroupOf(parameter);
        decibels = group < 0 ? 0f : LevelAt(group);
        return group >= 0;
    }

    /// <summary>Hands an exposed level back to the snapshots.</summary>
    public bool ClearFloat(string parameter)
    {
        var group = GroupOf(parameter);
        if (group < 0) return false;
        overridden[group] = false;
        return true;
    }

    /// <summary>Moves every group's level to a snapshot's over <paramref name="seconds"/> (0: at once); false for an unknown snapshot.</summary>
    public bool TransitionTo(string snapshot, float seconds)
    {
        if (!snapshots.TryGetValue(snapshot, out var target)) return false;
        CurrentSnapshot = snapshot;
        for (var g = 0; g < levels.Length; g++) fadeFrom[g] = MathF.Max(levels[g], Decibels.Silence);
        fadeTo = target;
        fadeDuration = MathF.Max(0f, seconds);
        fadeElapsed = 0f;
        if (fadeDuration == 0f) Array.Copy(target, levels, levels.Length);
        return true;
    }

    /// <summary>A group's level in decibels, overrides included.</summary>
    public float Level(AudioGroup group) => LevelAt((int)group);

    /// <summary>The gain a sound of the group gets from the mixer: its group's and the master's.</summary>
    public float Gain(AudioGroup group)
    {
        var master = Decibels.ToLinear(LevelAt((int)AudioGroup.Master));
        return group == AudioGroup.Master ? master : master * Decibels.ToLinear(LevelAt((int)group));
    }

    /// <summary>Moves a snapshot transition on by real seconds.</summary>
    internal void Advance(float seconds)
    {
        if (fadeElapsed >= fadeDuration) return;
        fadeElapsed = MathF.Min(fadeDuration, fadeElapsed + seconds);
        var t = fadeElapsed / fadeDuration;
        for (var g = 0; g < levels.Length; g++)
            levels[g] = fadeFrom[g] + (MathF.Max(fadeTo[g], Decibels.Silence) - fadeFrom[g]) * t;
        if (fadeElapsed >= fadeDuration) Array.Copy(fadeTo, levels, levels.Length);
    }

    public static AudioMixer? Load(ContentStore content, string name)
    {
        if (name != MainName) return null;
        if (!content.Exists(FileName)) return Default();
        try
        {
            return Read(YamlFiles.ParseMapping(content.ReadText(FileName)));
        }
        catch (ContentException e)
        {
            // The line belongs to audio.yaml, so it goes into the text, not into the line of whoever loads the mixer.
            throw new ContentException(e.Line > 0 ? $"{FileName}:{e.Line}: {e.Message}" : $"{FileName}: {e.Message}");
        }
    }

    /// <summary>The mixer without a file: one snapshot, "Normal", everything at 0 dB.</summary>
    public static AudioMixer Default() =>
        new(new Dictionary<string, float[]>(StringComparer.Ordinal) { [DefaultSnapshot] = new float[Groups.Length] }, DefaultSnapshot);

    private static AudioMixer Read(YamlMappingNode root)
    {
        YamlFiles.CheckKeys(root, "default", "snapshots");
        var snapshots = new Dictionary<string, float[]>(StringComparer.Ordinal);
        string? first = null;
        if (YamlFiles.Find(root, "snapshots") is { } list)
        {
            foreach (var (key, value) in YamlFiles.Mapping(list).Children)
            {
                var name = YamlFiles.Key(key);
                var levels = new float[Groups.Length];
                foreach (var (groupKey, level) in YamlFiles.Mapping(value).Children)
                {
                    var groupName = YamlFiles.Key(groupKey);
                    var group = Array.FindIndex(Groups, g => string.Equals(g.ToString(), groupName, StringComparison.OrdinalIgnoreCase));
                    if (group < 0)
                        throw new ContentException($"snapshot {name}: there is no group \"{groupName}\"; the groups are master, music, effects and voice", YamlFiles.Line(groupKey));
                    levels[group] = YamlFiles.Float(level);
                }
                snapshots[name] = levels;
                first ??= name;
            }
        }
        if (first is null) return Default();
        var start = first;
        if (YamlFiles.Find(root, "default") is { } d)
        {
            start = YamlFiles.Text(d);
            if (!snapshots.ContainsKey(start)) throw new ContentException($"the default snapshot {start} is not among the snapshots", YamlFiles.Line(d));
        }
        return new AudioMixer(snapshots, start);
    }

    private float LevelAt(int group) => overridden[group] ? overrides[group] : levels[group];

    private static int GroupOf(string parameter)
    {
        for (var g = 0; g < Groups.Length; g++)
            if (parameter == Parameters[g]) return g;
        return -1;
    }
}
