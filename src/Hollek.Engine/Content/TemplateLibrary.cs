using System.Collections.Concurrent;
using Hollek.Engine.Scenes;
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

    /// <summary>
    /// One object built from a template, under <paramref name="parent"/> or at the root of the
    /// active scene, brought up like a scene's objects; null when the template cannot be built.
    /// </summary>
    public GameObject? Instantiate(Runtime runtime, string name, Transform? parent, out IReadOnlyList<ContentError> errors)
    {
        var context = new BuildContext(runtime, parent?.GameObject.Scene ?? runtime.Scenes.ActiveScene, FileOf(name));
        var builder = new SceneBuilder(context, this);
        var go = builder.BuildRoot(new YamlMappingNode { { "template", name } }, parent);
        if (go is not null)
        {
            builder.Finish();
            if (parent is not null) runtime.BringUp(go, go.ActiveSelf);
        }
        errors = builder.Errors;
        return go;
    }

    /// <summary>Drops every template read so far, so the next build reads the files again.</summary>
    public void Forget() => cache.Clear();
}
