using Hollek.Engine.Rendering;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Content;

/// <summary>
/// Loads the assets a scene's level data names, in the scene or in the templates it builds from, as
/// soon as the scene is read: every sprite sheet named anywhere ("sheet" or "sheet/frame"), and the
/// asset that each component field of an asset type names (controllers, materials, clips, sounds).
/// Loading a sheet is what starts its picture decoding (see <see cref="ContentStore.Loaded"/>), so
/// every picture decodes from the start of the build instead of from the first object that draws
/// it, and an asset read here is one the build finds read.
/// Safe beside the build on another thread: the content store and the templates keep whichever
/// copy was made first. Faults are left for the build, which reports them with their object and field.
/// </summary>
internal static class SceneAssets
{
    private const int MaxTemplateDepth = 16;
    private const string ComponentsKey = "components";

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
                    else
                    {
                        if (key is YamlScalarNode { Value: ComponentsKey } && value is YamlSequenceNode components)
                            foreach (var component in components.Children) LoadFieldAssets(content, component, tried);
                        Walk(content, templates, value, tried, followed, depth);
                    }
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

    /// <summary>Loads the assets that a component entry ("Type: { field: value }") names in its fields of an asset type, or in lists of them.</summary>
    private static void LoadFieldAssets(ContentStore content, YamlNode entry, HashSet<string> tried)
    {
        if (entry is not YamlMappingNode { Children.Count: 1 } mapping) return;
        var (typeKey, fieldsNode) = mapping.Children.First();
        if (typeKey is not YamlScalarNode { Value: { } typeName } || fieldsNode is not YamlMappingNode fields) return;
        Dictionary<string, System.Reflection.FieldInfo> settable;
        try
        {
            settable = FieldBinder.SettableFields(TypeNames.Resolve(typeName));
        }
        catch (ContentException)
        {
            return;
        }
        foreach (var (key, value) in fields.Children)
        {
            if (key is not YamlScalarNode { Value: { } fieldName } || !settable.TryGetValue(fieldName, out var field)) continue;
            var type = field.FieldType;
            var element = type.IsArray ? type.GetElementType()! : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : type;
            if (!typeof(IAsset).IsAssignableFrom(element)) continue;
            if (value is YamlSequenceNode list)
                foreach (var item in list.Children) TryLoad(content, element, item, tried);
            else
                TryLoad(content, element, value, tried);
        }
    }

    private static void TryLoad(ContentStore content, Type type, YamlNode node, HashSet<string> tried)
    {
        if (node is not YamlScalarNode { Value: { Length: > 0 } name } || YamlFiles.IsNull(node) || !tried.Add(type.Name + ":" + name)) return;
        try
        {
            content.Load(type, name);
        }
        catch (Exception)
        {
            // A faulty asset, or a loader failing in its own way: the build loads it again and says which object and field name it.
        }
    }

    private static void TryLoadSheet(ContentStore content, string value, HashSet<string> tried)
    {
        var slash = value.IndexOf('/');
        var sheet = slash < 0 ? value : value[..slash];
        if (sheet.Length == 0 || sheet.Contains(' ') || sheet.Contains("..") || !tried.Add(SpriteSheet.FileOf(sheet))) return;
        try
        {
            if (content.Exists(SpriteSheet.FileOf(sheet))) content.Load<SpriteSheet>(sheet);
        }
        catch (Exception e) when (e is ContentException or IOException)
        {
            // Not such an asset after all, or a faulty one: the build says which object names it.
        }
    }
}
