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

    public override string ToString() => AssetName;
}

/// <summary>A pixel rectangle of a texture: x and y of the top-left corner, width and height.</summary>
public readonly record struct RectPixels(int X, int Y, int Width, int Height);
