using System.Globalization;
using Hollek.Engine.Content;
using Hollek.Engine.Rendering;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Animation;

/// <summary>
/// Reads a clip file:
/// <code>
/// length: 1.0            # seconds; default the end of the last frame, key or event (1 s if all are at 0)
/// loop: true             # default false; a state may say otherwise
/// sprites:               # frames on a sprite renderer; a list of these for several renderers
///   path: ./Body         # the object, relative to the animator's; default the animator's own
///   frameRate: 12        # default 12; each frame shows for 1 / frameRate s
///   frames: [hollek/walk_0, hollek/walk_1]
/// curves:
///   - { path: ./Glow, property: color.a, keys: [[0, 0], [0.5, 1], [1, 0]] }
///   - { property: position.y, keys: [[0, 0], [1, 0.2]], interpolation: smooth }   # linear, constant or smooth
///   - { property: active, keys: [[0, 1], [0.9, 0]] }
///   - { path: ./Glow, property: LampLight.intensity, keys: [[0, 1], [1, 2]] }
/// events:
///   - { time: 0.5, function: PlayBuzz }
///   - { time: 0.5, function: SetLevel, int: 3 }    # or float:, string:, bool:, object: ./Path
/// </code>
/// Properties are those of <see cref="ClipProperty"/>. Bool and whole-number properties (and
/// "active", "Type.enabled") hold each key's value until the next key, whatever the interpolation.
/// </summary>
internal static class ClipReader
{
    public const float DefaultFrameRate = 12f;
    public const float DefaultLength = 1f;

    private static readonly string[] ArgumentKeys = { "int", "float", "string", "bool", "object" };

    public static AnimationClip Read(ContentStore content, string name, string file)
    {
        try
        {
            var root = YamlFiles.ParseMapping(content.ReadText(file));
            YamlFiles.CheckKeys(root, "length", "loop", "sprites", "curves", "events");
            var loop = YamlFiles.Find(root, "loop") is { } l && YamlFiles.Bool(l);
            var sprites = ReadSprites(content, YamlFiles.Find(root, "sprites"));
            var curves = YamlFiles.Find(root, "curves") is { } c ? YamlFiles.Sequence(c).Select(ReadCurve).ToArray() : Array.Empty<ClipCurve>();
            var events = YamlFiles.Find(root, "events") is { } e ? YamlFiles.Sequence(e).Select(ReadEvent).ToArray() : Array.Empty<ClipEvent>();
            // A stable sort, so that events at one time run in the order the file gives them.
            events = events.OrderBy(ev => ev.Time).ToArray();
            var end = Math.Max(sprites.Select(s => s.Length).DefaultIfEmpty(0f).Max(),
                Math.Max(curves.Select(cv => cv.EndTime).DefaultIfEmpty(0f).Max(), events.Select(ev => ev.Time).DefaultIfEmpty(0f).Max()));
            var length = end > 0f ? end : DefaultLength;
            if (YamlFiles.Find(root, "length") is { } lengthNode)
            {
                length = YamlFiles.Float(lengthNode);
                if (length <= 0f) throw new ContentException("length must be above 0", YamlFiles.Line(lengthNode));
                if (events.Length > 0 && events[^1].Time > length)
                    throw new ContentException($"the event {events[^1].Function} at {Number(events[^1].Time)} s lies after the clip's length of {Number(length)} s", YamlFiles.Line(lengthNode));
            }
            return new AnimationClip(name, length, loop, curves, sprites, events);
        }
        catch (ContentException e)
        {
            // The line belongs to the clip file, so it goes into the text, not into the line of whoever loads the clip.
            throw new ContentException(e.Line > 0 ? $"{file}:{e.Line}: {e.Message}" : $"{file}: {e.Message}");
        }
    }

    private static SpriteTrack[] ReadSprites(ContentStore content, YamlNode? node)
    {
        if (node is null) return Array.Empty<SpriteTrack>();
        var tracks = node is YamlSequenceNode list ? list.Children.ToArray() : new[] { node };
        return tracks.Select(t => ReadSpriteTrack(content, YamlFiles.Mapping(t))).ToArray();
    }

    private static SpriteTrack ReadSpriteTrack(ContentStore content, YamlMappingNode track)
    {
        YamlFiles.CheckKeys(track, "path", "frameRate", "frames");
        var path = YamlFiles.Find(track, "path") is { } p ? YamlFiles.Text(p) : ".";
        var frameRate = YamlFiles.Find(track, "frameRate") is { } r ? YamlFiles.Float(r) : DefaultFrameRate;
        if (frameRate <= 0f) throw new ContentException("frameRate must be above 0", YamlFiles.Line(track));
        var framesNode = YamlFiles.Find(track, "frames") ?? throw new ContentException("sprites need frames", YamlFiles.Line(track));
        var frames = YamlFiles.Sequence(framesNode).Children.Select(f =>
        {
            var sprite = YamlFiles.Text(f);
            return content.Load<Sprite>(sprite) ?? throw new ContentException($"no sprite named \"{sprite}\"", YamlFiles.Line(f));
        }).ToArray();
        if (frames.Length == 0) throw new ContentException("sprites need at least one frame", YamlFiles.Line(framesNode));
        return new SpriteTrack(path, frames, frameRate);
    }

    private static ClipCurve ReadCurve(YamlNode node)
    {
        var curve = YamlFiles.Mapping(node);
        YamlFiles.CheckKeys(curve, "path", "property", "keys", "interpolation");
        var path = YamlFiles.Find(curve, "path") is { } p ? YamlFiles.Text(p) : ".";
        var propertyNode = YamlFiles.Find(curve, "property") ?? throw new ContentException("a curve needs a property", YamlFiles.Line(node));
        ClipProperty property;
        try
        {
            property = ClipProperty.Parse(YamlFiles.Text(propertyNode));
        }
        catch (ContentException e)
        {
            throw new ContentException(e.Message, YamlFiles.Line(propertyNode));
        }
        var interpolation = CurveInterpolation.Linear;
        if (YamlFiles.Find(curve, "interpolation") is { } i)
        {
            var text = YamlFiles.Text(i);
            interpolation = text switch
            {
                "linear" => CurveInterpolation.Linear,
                "constant" => CurveInterpolation.Constant,
                "smooth" => CurveInterpolation.Smooth,
                _ => throw new ContentException($"interpolation is linear, constant or smooth, not \"{text}\"", YamlFiles.Line(i)),
            };
        }
        var keysNode = YamlFiles.Find(curve, "keys") ?? throw new ContentException("a curve needs keys", YamlFiles.Line(node));
        var keys = YamlFiles.Sequence(keysNode).Children.Select(k => FieldBinder.Floats(k, 2, 2)).ToArray();
        if (keys.Length == 0) throw new ContentException("a curve needs at least one key", YamlFiles.Line(keysNode));
        for (var k = 1; k < keys.Length; k++)
            if (keys[k][0] < keys[k - 1][0])
                throw new ContentException($"the keys of {property.Text} go back in time at {Number(keys[k][0])} s", YamlFiles.Line(keysNode));
        if (keys[0][0] < 0f) throw new ContentException("a key lies before 0 s", YamlFiles.Line(keysNode));
        return new ClipCurve(path, property, keys.Select(k => k[0]).ToArray(), keys.Select(k => k[1]).ToArray(), interpolation);
    }

    private static ClipEvent ReadEvent(YamlNode node)
    {
        var ev = YamlFiles.Mapping(node);
        YamlFiles.CheckKeys(ev, "time", "function", "int", "float", "string", "bool", "object");
        var time = YamlFiles.Float(YamlFiles.Find(ev, "time") ?? throw new ContentException("an event needs a time", YamlFiles.Line(node)));
        if (time < 0f) throw new ContentException("an event lies before 0 s", YamlFiles.Line(node));
        var function = YamlFiles.Text(YamlFiles.Find(ev, "function") ?? throw new ContentException("an event needs a function", YamlFiles.Line(node)));
        object? argument = null;
        string? objectPath = null;
        var given = 0;
        foreach (var key in ArgumentKeys)
        {
            if (YamlFiles.Find(ev, key) is not { } value) continue;
            given++;
            switch (key)
            {
                case "int": argument = YamlFiles.Int(value); break;
                case "float": argument = YamlFiles.Float(value); break;
                case "string": argument = YamlFiles.Text(value); break;
                case "bool": argument = YamlFiles.Bool(value); break;
                default: objectPath = YamlFiles.Text(value); break;
            }
        }
        if (given > 1) throw new ContentException($"the event {function} has more than one argument", YamlFiles.Line(node));
        return new ClipEvent(time, function, argument, objectPath);
    }

    private static string Number(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
