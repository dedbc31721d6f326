using System.Numerics;
using Hollek.Engine.Content;

namespace Hollek.Engine.Rendering;

/// <summary>
/// A rectangle of a sprite sheet's texture, with its pivot and its pixels per unit. Level data
/// names a sprite "sheet/frame" (content/sprites/sheet.yaml, frame by name) or "sheet" for a sheet's
/// first frame.
/// </summary>
public sealed class Sprite : ILoadableAsset<Sprite>
{
    public Sprite(string sheet, string frame, string texture, RectPixels rect, Vector2 pivot, float pixelsPerUnit)
    {
        Sheet = sheet;
        Frame = frame;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string AssetName => $"{Sheet}/{Frame}";

    public string Sheet { get; }

    public string Frame { get; }

    /// <summary>The texture file, relative to the content folder.</summary>
    public string Texture { get; }

    /// <summary>The frame's rectangle in the texture, in pixels from the top-left corner.</summary>
    public RectPixels Rect { get; }

    /// <summary>The point the sprite hangs from, as fractions of its size from the bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The sprite's size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public static Sprite? Load(ContentStore content, string name)
    {
        var slash = name.IndexOf('/');
        var sheetName = slash < 0 ? name : name[..slash];
        var sheet = content.Load<SpriteSheet>(sheetName);
        if (sheet is null) return null;
        return slash < 0 ? sheet.Frames.FirstOrDefault() : sheet.Find(name[(slash + 1)..]);
    }

    /// <summary>
    /// A whole PNG of the content folder as one sprite, pivot at its centre; null when the file is
    /// missing, leaves the content folder or is not a PNG. Pictures that are not cut from a sheet
    /// (the artifacts') are loaded so.
    /// </summary>
    public static Sprite? LoadImage(ContentStore content, string file, float pixelsPerUnit = 100f)
    {
        var path = content.FullPath(file);
        if (path is null || !File.Exists(path)) return null;
        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(path))
            if (stream.Read(header) < header.Length) return null;
        // The PNG signature, then the IHDR chunk with the width and height, big-endian.
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!header[..8].SequenceEqual(signature)) return null;
        var width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        var height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        if (width <= 0 || height <= 0) return null;
        var name = Path.GetFileNameWithoutExtension(file);
        return new Sprite(Path.GetDirectoryName(file)?.Replace('\\', '/') ?? "", name, file, new RectPixels(0, 0, width, height), new Vector2(0.5f, 0.5f), pixelsPerUnit);
    }

    public override string ToString() => AssetName;
}

/// <summary>A pixel rectangle of a texture: x and y of the top-left corner, width and height.</summary>
public readonly record struct RectPixels(int X, int Y, int Width, int Height);
