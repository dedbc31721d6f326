using Hollek.Engine.Rendering;

namespace Hollek.Engine.Animation;

/// <summary>Sprite frames shown one after another at a frame rate on one object's sprite renderer.</summary>
internal sealed class SpriteTrack
{
    private readonly Sprite[] frames;

    public SpriteTrack(string path, Sprite[] frames, float frameRate)
    {
        Path = path;
        this.frames = frames;
        FrameRate = frameRate;
    }

    public string Path { get; }

    public float FrameRate { get; }

    /// <summary>Each frame is shown for 1 / frame rate seconds.</summary>
    public float Length => frames.Length / FrameRate;

    public Sprite Frame(float time)
    {
        var index = (int)MathF.Floor(time * FrameRate);
        return frames[Math.Clamp(index, 0, frames.Length - 1)];
    }
}
