using System.Collections.Concurrent;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Content;

/// <summary>Template files (content/templates/NAME.yaml), each read once and kept.</summary>
internal sealed class TemplateLibrary
{
    private readonly ContentStore content;
    private readonly ConcurrentDictionary<string, YamlNode> cache = new(StringComparer.Ordinal);

    public TemplateLibrary(ContentStore content)
    {
        this.content = content;
    }

    public static string FileOf(string name) => $"templates/{name}.yaml";

    public YamlNode Get(string name)
    {
        if (cache.TryGetValue(name, out var node)) return node;
        var file = FileOf(name);
        if (name.Length == 0 || name.Contains("..") || !content.Exists(file))
            throw new ContentException($"no template \"{name}\" ({file})");
        try
        {
            node = YamlFiles.Parse(content.ReadText(file));
        }
        catch (ContentException e)
        {
            // Reported where the template is used, so the template's own file and line go into the message.
            throw new ContentException(e.Line > 0 ? $"{file}:{e.Line}: {e.Message}" : $"{file}: {e.Message}");
        }
        cache[name] = node;
        return node;
    }
}
