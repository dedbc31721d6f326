using System.Collections.Concurrent;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Content;

/// <summary>Template files (content/templates/NAME.yaml), each read once and kept until <see cref="Forget"/>.</summary>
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
        node = YamlFiles.Parse(content.ReadText(file));
        cache[name] = node;
        return node;
    }

    /// <summary>Drops every template read so far, so the next build reads the files again.</summary>
    public void Forget() => cache.Clear();
}
