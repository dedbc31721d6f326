using YamlDotNet.RepresentationModel;

namespace Hollek.Tools.LayerColoring;

/// <summary>
/// A scene file as text and as a node tree, and the edits to make to the text. Edits splice the
/// original text at the nodes' positions, so comments, layout and every untouched line stay as
/// the level designers wrote them.
/// </summary>
public sealed class SceneText
{
    private readonly List<(int Start, int End, string Text)> edits = new();

    public SceneText(string text)
    {
        Text = text;
        var stream = new YamlStream();
        stream.Load(new StringReader(text));
        Root = (YamlMappingNode)stream.Documents[0].RootNode;
    }

    public string Text { get; }

    public YamlMappingNode Root { get; }

    /// <summary>The scene's top-level objects.</summary>
    public IEnumerable<YamlMappingNode> Objects => Sequence(Root, "objects");

    public static YamlNode? Get(YamlMappingNode mapping, string key) =>
        mapping.Children.TryGetValue(new YamlScalarNode(key), out var node) ? node : null;

    public static IEnumerable<YamlMappingNode> Sequence(YamlMappingNode mapping, string key) =>
        Get(mapping, key) is YamlSequenceNode sequence ? sequence.Children.OfType<YamlMappingNode>() : Enumerable.Empty<YamlMappingNode>();

    public static string? Name(YamlMappingNode obj) => (Get(obj, "name") as YamlScalarNode)?.Value;

    /// <summary>The object at a path from the scene root ("/Backdrop/Hills"), or null.</summary>
    public YamlMappingNode? Find(string path)
    {
        var names = path.Trim('/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        IEnumerable<YamlMappingNode> level = Objects;
        YamlMappingNode? found = null;
        foreach (var name in names)
        {
            found = level.FirstOrDefault(o => Name(o) == name);
            if (found is null) return null;
            level = Sequence(found, "children");
        }
        return found;
    }

    /// <summary>The object's components by type name, with their settings (null for a bare "- Type").</summary>
    public static IEnumerable<(string Type, YamlNode Entry, YamlMappingNode? Settings)> Components(YamlMappingNode obj)
    {
        if (Get(obj, "components") is not YamlSequenceNode list) yield break;
        foreach (var entry in list.Children)
        {
            switch (entry)
            {
                case YamlScalarNode bare when bare.Value is { } type:
                    yield return (type, entry, null);
                    break;
                case YamlMappingNode { Children.Count: 1 } one when one.Children.First().Key is YamlScalarNode { Value: { } type }:
                    yield return (type, entry, one.Children.First().Value as YamlMappingNode);
                    break;
            }
        }
    }

    /// <summary>Sets fields of one component of the object, adding each field, or the component, when it is missing.</summary>
    public void SetFields(YamlMappingNode obj, string type, params (string Field, string Value)[] fields)
    {
        var written = string.Join(", ", fields.Select(f => $"{f.Field}: {f.Value}"));
        foreach (var (t, entry, settings) in Components(obj))
        {
            if (t != type) continue;
            if (entry is YamlScalarNode bare)
            {
                Replace(bare, $"{type}: {{ {written} }}");
                return;
            }
            if (settings is null || settings.Style != YamlDotNet.Core.Events.MappingStyle.Flow)
                throw new InvalidOperationException($"{Name(obj)}: the settings of {type} are not written as {{ ... }}; edit them by hand.");
            if (settings.Children.Count == 0)
            {
                Replace(settings, $"{{ {written} }}");
                return;
            }
            var missing = new List<string>();
            foreach (var (field, value) in fields)
            {
                if (Get(settings, field) is YamlScalarNode old) Replace(old, value);
                else missing.Add($"{field}: {value}, ");
            }
            if (missing.Count > 0) Insert(settings.Children.First().Key, string.Concat(missing));
            return;
        }
        AddComponent(obj, $"{type}: {{ {written} }}");
    }

    /// <summary>The text with every edit made.</summary>
    public string Apply()
    {
        var result = Text;
        foreach (var (start, end, text) in edits.OrderByDescending(e => e.Start))
            result = result[..start] + text + result[end..];
        return result;
    }

    private void AddComponent(YamlMappingNode obj, string entry)
    {
        if (Get(obj, "components") is not YamlSequenceNode { Children.Count: > 0 } list)
            throw new InvalidOperationException($"{Name(obj)}: no components to add {entry} beside; add it by hand.");
        var first = list.Children[0];
        if (list.Style == YamlDotNet.Core.Events.SequenceStyle.Flow)
        {
            Insert(first, entry + ", ");
            return;
        }
        // A new first item of the block list, at the indent of its dash.
        var dash = new string(' ', (int)first.Start.Column - 3);
        Insert(first, $"{entry}\n{dash}- ");
    }

    private void Replace(YamlNode node, string text) => edits.Add(((int)node.Start.Index, (int)node.End.Index, text));

    private void Insert(YamlNode before, string text) => edits.Add(((int)before.Start.Index, (int)before.Start.Index, text));
}
