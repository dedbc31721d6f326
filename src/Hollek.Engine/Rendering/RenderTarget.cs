using Hollek.Engine.Content;

namespace Hollek.Engine.Rendering;

/// <summary>
/// A picture that a camera draws into instead of the screen and that materials then sample
/// (the reflections of water). Level data names one ("targetTexture: reflection"); every use of
/// one name in a runtime shares it. Its pixel size is set in code; the backend (re)allocates it
/// when the size changes.
/// </summary>
public sealed class RenderTarget : ILoadableAsset<RenderTarget>
{
    public const int DefaultSize = 512;

    public RenderTarget(string name, int width = DefaultSize, int height = DefaultSize)
    {
        Name = name;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public string AssetName => Name;

    public string Name { get; set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public float Aspect => (float)Width / Height;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>A copy with the same size under another name, for a camera that needs a target of its own.</summary>
    public RenderTarget Copy(string name) => new(name, Width, Height);

    public static RenderTarget? Load(ContentStore content, string name) => new(name);

    public override string ToString() => $"{Name} ({Width}×{Height})";
}
