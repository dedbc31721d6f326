using Hollek.Engine.Animation;
using Hollek.Engine.Rendering;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Content;

/// <summary>
/// Loads the sprite sheets a scene's level data names ("sheet" or "sheet/frame") and the animator
/// controllers its animators play ("controller"), in the scene or in the templates it builds from,
/// as soon as the scene is read. Loading a sheet is what starts its picture decoding (see
/// <see cref="ContentStore.Loaded"/>), so every picture decodes from the start of the build instead
/// of from the first object that draws it, and a controller read here is one the build finds read.
/// Safe beside the build on another thread: the content store and the templates keep whichever
/// copy was made first. Faults are left for the build, which reports them with their object and field.
/// </summary>
internal static class SceneAssets
{
    private const int MaxTemplateDepth = 16;
    private const string ControllerKey = "controller";

    public static void Load(ContentStore content, TemplateLibrary templates, YamlNode document)
    {
        var tried = new HashSet<string>(StringComparer.Ordinal);
        var followed = new HashSet<string>(StringComparer.Ordinal);
        Walk(content, templates, document, tried, followed, 0);
    }

    private static void Walk(ContentStore content, TemplateLibrary templates, YamlNode node, HashSet<string> tried, HashSet<string> followed, int depth)
    {
        switch (node)
        {
            case YamlScalarNode { Value: { } value }:
                TryLoadSheet(content, value, tried);
                break;
            case YamlSequenceNode sequence:
                foreach (var item in sequence.Children) Walk(content, templates, item, tried, followed, depth);
                break;
            case YamlMappingNode mapping:
                foreach (var (key, value) in mapping.Children)
                {
                    if (key is YamlScalarNode { Value: "template" } && value is YamlScalarNode { Value: { } name })
                        Follow(content, templates, name, tried, followed, depth);
                    else if (key is YamlScalarNode { Value: ControllerKey } && value is YamlScalarNode { Value: { } controller })
                        TryLoad<AnimatorController>(content, controller, AnimatorController.FileOf(controller), tried);
                    else
                        Walk(content, templates, value, tried, followed, depth);
                }
                break;
        }
    }

    private static void Follow(ContentStore content, TemplateLibrary templates, string name, HashSet<string> tried, HashSet<string> followed, int depth)
    {
        if (depth >= MaxTemplateDepth || !followed.Add(name)) return;
        YamlNode template;
        try
        {
            template = templates.Get(name);
        }
        catch (Exception e) when (e is ContentException or IOException)
        {
            return;
        }
        Walk(content, templates, template, tried, followed, depth + 1);
    }

    private static void TryLoadSheet(ContentStore content, string value, HashSet<string> tried)
    {
        var slash = value.IndexOf('/');
        var sheet = slash < 0 ? value : value[..slash];
        if (sheet.Length == 0 || sheet.Contains(' ')) return;
        TryLoad<SpriteSheet>(content, sheet, SpriteSheet.FileOf(sheet), tried);
    }

    private static void TryLoad<T>(ContentStore content, string name, string file, HashSet<string> tried) where T : class, IAsset
    {
        if (name.Contains("..") || !tried.Add(file)) return;
        try
        {
            if (content.Exists(file)) content.Load<T>(name);
        }
        catch (Exception e) when (e is ContentException or IOException)
        {
            // Not such an asset after all, or a faulty one: the build says which object names it.
        }
    }
}
