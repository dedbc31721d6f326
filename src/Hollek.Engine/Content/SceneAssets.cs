using System.Reflection;
using Hollek.Engine.Rendering;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Content;

/// <summary>
/// Loads the assets a scene's level data names, in the scene or in the templates it builds from, as
/// soon as the scene is read: every sprite sheet named anywhere ("sheet/frame"), and the
/// asset that each component field of an asset type names (controllers, materials, clips, sounds).
/// Loading a sheet is what starts its picture decoding (see <see cref="ContentStore.Loaded"/>), so
/// every picture decodes from the start of the build instead of from the first object that draws
/// it, and an asset read here is one the build finds read, or waits for if it is still being read.
/// Beside the build each asset loads on a worker thread of its own; otherwise one after another,
/// in the order the level data names them. Safe beside the build: the content store and the
/// templates keep whichever copy was made first. Faults are left for the build, which reports them
/// with their object and field.
/// </summary>
internal sealed class SceneAssets
{
    private const int MaxTemplateDepth = 16;
    private const string ComponentsKey = "components";

    private readonly ContentStore content;
    private readonly TemplateLibrary templates;
    private readonly bool beside;
    private readonly HashSet<string> tried = new(StringComparer.Ordinal);
    private readonly HashSet<string> followed = new(StringComparer.Ordinal);

    private SceneAssets(ContentStore content, TemplateLibrary templates, bool beside)
    {
        this.content = content;
        this.templates = templates;
        this.beside = beside;
    }

    /// <summary>Loads what <paramref name="document"/> names; <paramref name="beside"/>: each asset on a worker thread, not waited for.</summary>
    public static void Load(ContentStore content, TemplateLibrary templates, YamlNode document, bool beside) =>
        new SceneAssets(content, templates, beside).Walk(document, 0);

    private void Walk(YamlNode node, int depth)
    {
        switch (node)
        {
            case YamlScalarNode { Value: { } value }:
                TryLoadSheet(value);
                break;
            case YamlSequenceNode sequence:
                foreach (var item in sequence.Children) Walk(item, depth);
                break;
            case YamlMappingNode mapping:
                foreach (var (key, value) in mapping.Children)
                {
                    if (key is YamlScalarNode { Value: "template" } && value is YamlScalarNode { Value: { } name })
                    {
                        Follow(name, depth);
                        continue;
                    }
                    if (key is YamlScalarNode { Value: ComponentsKey } && value is YamlSequenceNode components)
                        foreach (var component in components.Children) LoadFieldAssets(component);
                    Walk(value, depth);
                }
                break;
        }
    }

    private void Follow(string name, int depth)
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
        Walk(template, depth + 1);
    }

    /// <summary>Loads the assets that a component entry ("Type: { field: value }") names in its fields of an asset type, or in lists of them.</summary>
    private void LoadFieldAssets(YamlNode entry)
    {
        if (entry is not YamlMappingNode { Children.Count: 1 } mapping) return;
        var (typeKey, fieldsNode) = mapping.Children.First();
        if (typeKey is not YamlScalarNode { Value: { } typeName } || fieldsNode is not YamlMappingNode fields) return;
        Dictionary<string, FieldInfo> settable;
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
                foreach (var item in list.Children) TryLoad(element, item);
            else
                TryLoad(element, value);
        }
    }

    private void TryLoad(Type type, YamlNode node)
    {
        if (node is not YamlScalarNode { Value: { Length: > 0 } name } || YamlFiles.IsNull(node) || !tried.Add(type.Name + ":" + name)) return;
        Run(() => content.Load(type, name));
    }

    /// <summary>
    /// A text of the form "sheet/frame" names a sprite. A bare word is not taken for a sheet: a
    /// scene's or a collectible's name that is also a sheet's would decode a picture the scene never
    /// draws (a field of a sprite type naming a whole sheet loads it as that field's asset).
    /// </summary>
    private void TryLoadSheet(string value)
    {
        var slash = value.IndexOf('/');
        if (slash < 0) return;
        var sheet = value[..slash];
        if (sheet.Length == 0 || sheet.Contains(' ') || sheet.Contains("..") || !tried.Add(SpriteSheet.FileOf(sheet))) return;
        Run(() =>
        {
            if (content.Exists(SpriteSheet.FileOf(sheet))) content.Load<SpriteSheet>(sheet);
        });
    }

    private void Run(Action load)
    {
        if (beside) Task.Run(() => Quietly(load));
        else Quietly(load);
    }

    private static void Quietly(Action load)
    {
        try
        {
            load();
        }
        catch (Exception)
        {
            // Not such an asset after all, a faulty one, or a loader failing in its own way: the
            // build loads it again and says which object and field name it.
        }
    }
}
