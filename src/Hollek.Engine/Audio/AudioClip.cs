using Hollek.Engine.Content;

namespace Hollek.Engine.Audio;

/// <summary>
/// A sound file of content/sounds, named without its extension ("forest/wind" is
/// sounds/forest/wind.wav or, failing that, .ogg) or with it. Headless, only the file is known
/// and, for WAV, its length (read from its header); the length of an OGG file is unknown until an
/// audio device that decodes it has loaded it, so that headless an OGG clip that does not loop
/// plays on until it is stopped.
/// </summary>
public sealed class AudioClip : ILoadableAsset<AudioClip>
{
    public const string Folder = "sounds";

    private static readonly string[] Extensions = { ".wav", ".ogg" };

    public AudioClip(string name, string path, string fullPath, float? length)
    {
        AssetName = name;
        Path = path;
        FullPath = fullPath;
        Length = length;
    }

    public string AssetName { get; }

    /// <summary>The file, relative to the content folder.</summary>
    public string Path { get; }

    /// <summary>The file on disk, for the audio device.</summary>
    public string FullPath { get; }

    /// <summary>Seconds, when known.</summary>
    public float? Length { get; internal set; }

    public static AudioClip? Load(ContentStore content, string name)
    {
        if (name.Contains("..")) return null;
        var candidates = Extensions.Any(e => name.EndsWith(e, StringComparison.OrdinalIgnoreCase))
            ? new[] { $"{Folder}/{name}" }
            : Extensions.Select(e => $"{Folder}/{name}{e}").ToArray();
        foreach (var path in candidates)
        {
            if (!content.Exists(path)) continue;
            var full = content.FullPath(path)!;
            var isWav = path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase);
            return new AudioClip(name, path, full, isWav ? WavHeader.Length(full, path) : null);
        }
        return null;
    }

    public override string ToString() => AssetName;
}
