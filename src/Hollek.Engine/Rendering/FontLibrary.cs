using Hollek.Engine.Content;
using Hollek.Engine.Hosting;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Rendering;

/// <summary>
/// The fonts of content/fonts/fonts.yaml, by name:
/// <code>
/// fonts:
///   default:
///     sources:
///       - { file: NotoSans-Regular.ttf, ranges: ["U+0020-U+007E", "U+0400-U+045F"] }
///       - { file: NotoSansOldPermic-Regular.ttf, ranges: ["U+10350-U+1037A"] }
///   runic:
///     like: default                     # the same sources
///     remap: [{ from: "A-Z", to: "U+10350" }]
/// </code>
/// Files are relative to content/fonts. A font that is not declared, or no font (""), is drawn with "default";
/// a fault in the file is logged with its place and the font is left out.
/// </summary>
public sealed class FontLibrary : IEngineSystem
{
    public const string DefaultFont = "default";
    public const string FileName = "fonts/fonts.yaml";

    /// <summary>
    /// The most codepoints one font may gather: every one is a glyph in an atlas built for each
    /// size, and a slipped digit in a range ("U+7007E") would ask for hundreds of thousands.
    /// </summary>
    public const int MaxCodepoints = 8192;

    private readonly Dictionary<string, FontDefinition> fonts = new(StringComparer.Ordinal);
    /// <summary>
    /// Names already warned about, so text drawn repeatedly with an unknown font logs a single
    /// warning.
    /// </summary>
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly Runtime runtime;

    public FontLibrary(Runtime runtime)
    {
        this.runtime = runtime;
        if (runtime.Content.Exists(FileName)) Read(runtime.Content.ReadText(FileName));
        else runtime.Log.Warning($"No {FileName} in the content folder; text cannot be drawn.");
    }

    public IReadOnlyCollection<string> Names => fonts.Keys;

    /// <summary>The font of that name ("" is "default"), else "default" (an unknown name is reported once), else null.</summary>
    public FontDefinition? Find(string name)
    {
        if (name.Length == 0) name = DefaultFont;
        if (fonts.TryGetValue(name, out var font)) return font;
        if (reported.Add(name)) runtime.Log.Warning($"Unknown font \"{name}\"; drawn with \"{DefaultFont}\". Fonts are declared in content/{FileName}.");
        return fonts.GetValueOrDefault(DefaultFont);
    }

    private void Read(string yaml)
    {
        YamlMappingNode root;
        try
        {
            root = YamlFiles.ParseMapping(yaml);
        }
        catch (ContentException e)
        {
            runtime.Log.Error(new ContentError(FileName, "", "", e.Message, e.Line).ToString());
            return;
        }
        // A file without a "fonts" key leaves the library empty and logs nothing here.
        if (!root.Children.TryGetValue(new YamlScalarNode("fonts"), out var fontsNode)) return;
        if (fontsNode is not YamlMappingNode declared)
        {
            runtime.Log.Error(new ContentError(FileName, "", "fonts", $"expected a mapping, found {YamlFiles.Describe(fontsNode)}", YamlFiles.Line(fontsNode)).ToString());
            return;
        }
        var pending = new List<(string Name, YamlNode Node)>();
        foreach (var (key, node) in declared.Children)
        {
            if (key is YamlScalarNode { Value: { } fontName }) pending.Add((fontName, node));
            else runtime.Log.Error(new ContentError(FileName, "", "fonts", $"expected a text, found {YamlFiles.Describe(key)}", YamlFiles.Line(key)).ToString());
        }
        // "like:" may name a font declared further down, so read until no pass makes progress.
        while (pending.Count > 0)
        {
            var progress = false;
            for (var i = 0; i < pending.Count; i++)
            {
                var (name, node) = pending[i];
                try
                {
                    var font = ReadFont(name, YamlFiles.Mapping(node));
                    // Skipping the removal below keeps the font pending for the next pass.
                    if (font is null) continue;
                    fonts[name] = font;
                }
                catch (ContentException e)
                {
                    // An exception without a line of its own is reported at the font's node.
                    runtime.Log.Error(new ContentError(FileName, name, "", e.Message, e.Line > 0 ? e.Line : YamlFiles.Line(node)).ToString());
                }
                // Reached after success and after failure alike, so a faulty font is not retried.
                // Stepping i back makes the loop visit the entry that slides into the freed place.
                pending.RemoveAt(i--);
                progress = true;
            }
            if (progress) continue;
            // What remains names an undeclared font, one that failed to load, or a circle such as
            // two fonts each like the other.
            foreach (var (name, node) in pending)
                runtime.Log.Error(new ContentError(FileName, name, "like", "names a font that is not declared", YamlFiles.Line(node)).ToString());
            break;
        }
    }

    /// <summary>The font, or null while the font it is "like" is not read yet.</summary>
    private FontDefinition? ReadFont(string name, YamlMappingNode node)
    {
        var sources = new List<FontSource>();
        if (Get(node, "like") is { } like)
        {
            if (!fonts.TryGetValue(YamlFiles.Text(like), out var basis)) return null;
            sources.AddRange(basis.Sources);
        }
        if (Get(node, "sources") is { } sourceList)
        {
            foreach (var entry in YamlFiles.Sequence(sourceList).Children)
            {
                var map = YamlFiles.Mapping(entry);
                var file = YamlFiles.Text(Get(map, "file") ?? throw new ContentException("a source has no file", YamlFiles.Line(entry)));
                var path = "fonts/" + file;
                if (!runtime.Content.Exists(path)) throw new ContentException($"no font file {path}", YamlFiles.Line(entry));
                var ranges = Get(map, "ranges") is { } r
                    ? YamlFiles.Sequence(r).Children.Select(n => Guarded(n, () => CodepointRange.Parse(YamlFiles.Text(n)))).ToArray()
                    : new[] { new CodepointRange(0x20, 0x7E) };
                sources.Add(new FontSource(path, ranges));
            }
        }
        if (sources.Count == 0) throw new ContentException("the font has no sources");
        var gathered = sources.Sum(source => source.Ranges.Sum(range => (long)range.Count));
        if (gathered > MaxCodepoints)
            throw new ContentException($"the font's ranges hold {gathered} codepoints, more than the {MaxCodepoints} a font may", YamlFiles.Line(node));
        var remaps = new List<CodepointRemap>();
        if (Get(node, "remap") is { } remapList)
        {
            foreach (var entry in YamlFiles.Sequence(remapList).Children)
            {
                var map = YamlFiles.Mapping(entry);
                var from = Guarded(entry, () => CodepointRange.Parse(YamlFiles.Text(Get(map, "from") ?? throw new ContentException("a remap has no from"))));
                var toText = YamlFiles.Text(Get(map, "to") ?? throw new ContentException("a remap has no to", YamlFiles.Line(entry)));
                remaps.Add(new CodepointRemap(from, Guarded(entry, () => CodepointRange.Point(toText, toText))));
            }
        }
        return new FontDefinition(name, sources, remaps);
    }

    /// <summary>
    /// Codepoint parsing knows nothing of YAML, so its exceptions carry no line; this rethrows them
    /// with the node's line and lets those that already have one pass.
    /// </summary>
    private static T Guarded<T>(YamlNode node, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (ContentException e) when (e.Line == 0)
        {
            throw new ContentException(e.Message, YamlFiles.Line(node));
        }
    }

    /// <summary>
    /// Null means the key is absent; a key written with an empty value still yields a node.
    /// </summary>
    private static YamlNode? Get(YamlMappingNode mapping, string key) =>
        mapping.Children.TryGetValue(new YamlScalarNode(key), out var node) ? node : null;
}
