using Hollek.Engine.Content;

namespace Hollek.Engine.Animation;

/// <summary>
/// One animation: sprite frames, curves over properties of the animated object and its children,
/// and events, over <see cref="Length"/> seconds. Clips live in content/animators/clips/NAME.yaml
/// (the format is described on <see cref="ClipReader"/>) and are shared by every animator that
/// plays them; what a clip drives is found on each animator's own object when it first plays it.
/// </summary>
public sealed class AnimationClip : ILoadableAsset<AnimationClip>
{
    internal AnimationClip(string name, float length, bool loop, ClipCurve[] curves, SpriteTrack[] sprites, ClipEvent[] events)
    {
        AssetName = name;
        Length = length;
        Loop = loop;
        Curves = curves;
        Sprites = sprites;
        Events = events;
    }

    public string AssetName { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    /// <summary>Whether the clip starts again at its end, unless the state playing it says otherwise.</summary>
    public bool Loop { get; }

    internal ClipCurve[] Curves { get; }

    internal SpriteTrack[] Sprites { get; }

    /// <summary>Sorted by time; events at one time keep the order of the file.</summary>
    internal ClipEvent[] Events { get; }

    public static string FileOf(string name) => $"animators/clips/{name}.yaml";

    public static AnimationClip? Load(ContentStore content, string name)
    {
        var file = FileOf(name);
        if (name.Contains("..") || !content.Exists(file)) return null;
        return ClipReader.Read(content, name, file);
    }

    public override string ToString() => AssetName;
}
