using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Content;

/// <summary>Small readers over YAML nodes that report what was expected and on which line.</summary>
public static class YamlFiles
{
    /// <summary>
    /// The first document of <paramref name="text"/>. Every failure of the parser — its own
    /// exceptions and the others it lets out on some malformed texts — becomes a
    /// <see cref="ContentException"/> with the line it stopped at.
    /// </summary>
    public static YamlNode Parse(string text)
    {
        var scanner = new Scanner(new StringReader(text));
        try
        {
            var stream = new YamlStream();
            stream.Load(new Parser(scanner));
            return stream.Documents.Count == 0 ? new YamlMappingNode() : stream.Documents[0].RootNode;
        }
        catch (YamlException e)
        {
            throw new ContentException($"not valid YAML: {e.Message}", (int)e.Start.Line);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Parsing touches nothing but the text, so whatever else it throws is the text's fault.
            throw new ContentException($"not valid YAML: the parser stopped here ({e.Message})", (int)scanner.CurrentPosition.Line);
        }
    }

    public static YamlMappingNode ParseMapping(string text) => Mapping(Parse(text));

    /// <summary>
    /// Reads a settings file of top-level keys: each key and its value go to <paramref name="read"/>;
    /// a file that is not a YAML mapping, and every fault <paramref name="read"/> raises, become errors
    /// naming the file, the key and the line, and the other keys are still read. False when the file
    /// could not be read at all.
    /// </summary>
    public static bool ReadTopLevel(ContentStore content, string file, ICollection<ContentError> errors, Action<string, YamlNode> read)
    {
        YamlMappingNode root;
        try
        {
            root = ParseMapping(content.ReadText(file));
        }
        catch (ContentException e)
        {
            errors.Add(new ContentError(file, "", "", e.Message, e.Line));
            return false;
        }
        foreach (var (keyNode, value) in root.Children)
        {
            var key = "";
            try
            {
                key = Key(keyNode);
                read(key, value);
            }
            catch (ContentException e)
            {
                errors.Add(new ContentError(file, "", key, e.Message, e.Line > 0 ? e.Line : Line(value)));
            }
        }
        return true;
    }

    public static int Line(YamlNode node) => (int)node.Start.Line;

    public static YamlMappingNode Mapping(YamlNode node) =>
        node as YamlMappingNode ?? throw new ContentException($"expected a mapping, found {Describe(node)}", Line(node));

    public static YamlSequenceNode Sequence(YamlNode node) =>
        node as YamlSequenceNode ?? throw new ContentException($"expected a list, found {Describe(node)}", Line(node));

    public static string Text(YamlNode node) =>
        node is YamlScalarNode { Value: { } v } ? v : throw new ContentException($"expected a text, found {Describe(node)}", Line(node));

    public static float Float(YamlNode node)
    {
        var text = Text(node);
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
            throw new ContentException($"expected a number, found \"{text}\"", Line(node));
        // An endless or undefined size, speed or position is a typing slip, never a design.
        if (!float.IsFinite(f)) throw new ContentException($"expected a number, found \"{text}\", which is not finite", Line(node));
        return f;
    }

    public static int Int(YamlNode node)
    {
        var text = Text(node);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return i;
        throw new ContentException($"expected a whole number, found \"{text}\"", Line(node));
    }

    public static bool Bool(YamlNode node)
    {
        var text = Text(node);
        return text switch
        {
            "true" or "True" or "yes" or "on" => true,
            "false" or "False" or "no" or "off" => false,
            _ => throw new ContentException($"expected true or false, found \"{text}\"", Line(node)),
        };
    }

    /// <summary>The value under a key of a mapping, or null when the key is absent.</summary>
    public static YamlNode? Find(YamlMappingNode mapping, string key) =>
        mapping.Children.TryGetValue(new YamlScalarNode(key), out var node) ? node : null;

    /// <summary>Rejects keys a hand-written mapping does not know, so that a misspelt key is an error rather than a silent default.</summary>
    public static void CheckKeys(YamlMappingNode mapping, params string[] known)
    {
        foreach (var key in mapping.Children.Keys)
        {
            var text = Text(key);
            if (Array.IndexOf(known, text) < 0)
                throw new ContentException($"unknown key \"{text}\"; expected one of {string.Join(", ", known)}", Line(key));
        }
    }

    /// <summary>A key of a mapping as text.</summary>
    public static string Key(YamlNode key) => Text(key);

    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain, Value: null or "" or "~" or "null" };

    public static string Describe(YamlNode node) => node switch
    {
        YamlScalarNode s => $"\"{s.Value}\"",
        YamlSequenceNode => "a list",
        YamlMappingNode => "a mapping",
        _ => "nothing",
    };
}
