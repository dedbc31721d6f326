using System.Numerics;
using Hollek.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Rendering;

/// <summary>
/// A sprite sheet: content/sprites/NAME.yaml beside its PNG. The file reads
/// <code>
/// texture: hollek.png        # beside the sheet; default NAME.png
/// pixelsPerUnit: 100         # default 100
/// pivot: [0.5, 0]            # default pivot of the frames; default the centre
/// frames:
///   idle_0: { rect: [0, 0, 64, 128] }
///   walk_0: { rect: [64, 0, 64, 128], pivot: [0.5, 0.1] }
///   idle_spirit: { rect: [0, 0, 64, 128], texture: hollek_spirit.png }   # a frame on another picture (a page) beside the sheet
/// grid: { size: [64, 128], count: 8, columns: 4, prefix: walk_ }   # or frames cut from a grid, row by row (default: one row)
/// </code>
/// </summary>
public sealed class SpriteSheet : ILoadableAsset<SpriteSheet>
{
    /// <summary>
    /// Ordinal comparison makes case count: Idle_0 and idle_0 are different frames.
    /// </summary>
    private readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);
    private readonly List<Sprite> frames = new();

    private SpriteSheet(string name, string texture)
    {
        AssetName = name;
        Texture = texture;
    }

    public string AssetName { get; }

    /// <summary>The picture the frames are cut from, relative to the content folder.</summary>
    public string Texture { get; }

    public IReadOnlyList<Sprite> Frames => frames;

    /// <summary>The pictures the frames are cut from: the sheet's own first, then its other pages.</summary>
    public IReadOnlyList<string> Textures { get; private set; } = Array.Empty<string>();

    public Sprite? Find(string frame) => byName.TryGetValue(frame, out var s) ? s : null;

    public static string FileOf(string name) => $"sprites/{name}.yaml";

    public static SpriteSheet? Load(ContentStore content, string name)
    {
        var file = FileOf(name);
        if (name.Contains("..") || !content.Exists(file)) return null;
        var root = YamlFiles.ParseMapping(content.ReadText(file));
        var texture = "sprites/" + (Get(root, "texture") is { } t ? YamlFiles.Text(t) : name + ".png");
        var sheet = new SpriteSheet(name, texture);
        var ppu = Get(root, "pixelsPerUnit") is { } p ? YamlFiles.Float(p) : 100f;
        if (ppu <= 0) throw new ContentException($"{file}: pixelsPerUnit must be above 0");
        var pivot = Get(root, "pivot") is { } pv ? ToVector(FieldBinder.Floats(pv, 2, 2)) : new Vector2(0.5f, 0.5f);
        if (Get(root, "frames") is { } framesNode)
        {
            foreach (var (k, v) in YamlFiles.Mapping(framesNode).Children)
            {
                var frame = YamlFiles.Mapping(v);
                var rect = FieldBinder.Floats(Get(frame, "rect") ?? throw new ContentException($"{file}: frame {YamlFiles.Key(k)} has no rect", YamlFiles.Line(v)), 4, 4);
                var framePivot = Get(frame, "pivot") is { } fp ? ToVector(FieldBinder.Floats(fp, 2, 2)) : pivot;
                var page = Get(frame, "texture") is { } ft ? "sprites/" + YamlFiles.Text(ft) : texture;
                sheet.Add(new Sprite(name, YamlFiles.Key(k), page, new RectPixels((int)rect[0], (int)rect[1], (int)rect[2], (int)rect[3]), framePivot, ppu));
            }
        }
        if (Get(root, "grid") is { } gridNode)
        {
            var grid = YamlFiles.Mapping(gridNode);
            var size = FieldBinder.Floats(Get(grid, "size") ?? throw new ContentException($"{file}: grid has no size", YamlFiles.Line(gridNode)), 2, 2);
            var count = Get(grid, "count") is { } c ? YamlFiles.Int(c) : 1;
            if (count < 0) throw new ContentException($"{file}: grid count must not be below 0, found {count}", YamlFiles.Line(gridNode));
            var columns = Get(grid, "columns") is { } col ? YamlFiles.Int(col) : Math.Max(count, 1);
            if (columns < 1) throw new ContentException($"{file}: grid columns must be 1 or more, found {columns}", YamlFiles.Line(gridNode));
            var prefix = Get(grid, "prefix") is { } pre ? YamlFiles.Text(pre) : "";
            for (var i = 0; i < count; i++)
            {
                var rect = new RectPixels((int)size[0] * (i % columns), (int)size[1] * (i / columns), (int)size[0], (int)size[1]);
                sheet.Add(new Sprite(name, prefix + i, texture, rect, pivot, ppu));
            }
        }
        sheet.Textures = sheet.frames.Select(f => f.Texture).Prepend(texture).Distinct(StringComparer.Ordinal).ToArray();
        return sheet;
    }

    private void Add(Sprite sprite)
    {
        frames.Add(sprite);
        // A repeated frame name replaces the earlier sprite in the lookup while the list keeps
        // both, so a grid frame wins over a listed one of the same name.
        byName[sprite.Frame] = sprite;
    }

    private static YamlNode? Get(YamlMappingNode mapping, string key) =>
        mapping.Children.TryGetValue(new YamlScalarNode(key), out var node) ? node : null;

    private static Vector2 ToVector(float[] v) => new(v[0], v[1]);
}
