/*
 * Building runs in two stages: BuildScene or BuildRoot makes the object tree from YAML, then
 * Finish fills in the references and starts the objects. BuildObject is the recursive centre: it
 * creates an object or has BuildFromTemplate make it by calling BuildObject on the template's
 * node, then ApplyObjectKeys writes the mapping's own keys on top and recurses for children and
 * overrides. The methods share one BuildContext, whose ObjectPath and File say where an error
 * belongs, so code that moves either must put it back. Faulty level data is recorded as an error
 * and costs only the part it stands in, while the rest is still built.
 */
using System.Numerics;
using Hollek.Engine.Scenes;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Content;

/// <summary>
/// Turns level data into objects. An object is a mapping with the keys
/// <c>name, template, tag, layer, active, position, rotation, scale, components, children, overrides</c>.
/// A template (content/templates/NAME.yaml, itself one object, which may name a template of its
/// own) is built first; the instance's keys then apply on top, its <c>components</c> and
/// <c>children</c> are added, and <c>overrides</c> changes what the template made:
/// <list type="bullet">
/// <item><c>TypeName: {fields}</c> sets fields of the root's component of that type;</item>
/// <item><c>child/path#TypeName: {fields}</c> sets fields of a component of a descendant;</item>
/// <item><c>./child/path: {object keys}</c> changes a descendant as if its own keys were written there.</item>
/// </list>
/// Objects are built switched off and come up together once every reference is resolved: all of
/// them are active before the first hook runs (so a hook finds objects whose own hooks have not
/// run yet), and the hooks run in file order, each object's components created and enabled before
/// the next object's.
/// </summary>
internal sealed class SceneBuilder
{
    /// <summary>
    /// Serves only to list the known keys in the error message; the switch in ApplyObjectKeys
    /// decides what is accepted, so a new key must be added in both places.
    /// </summary>
    private static readonly HashSet<string> ObjectKeys = new(StringComparer.Ordinal)
    {
        "name", "template", "tag", "layer", "active", "position", "rotation", "scale", "components", "children", "overrides",
    };

    /// <summary>
    /// Counts templates within templates, not the nesting of children, which keep their parent's
    /// depth.
    /// </summary>
    private const int MaxTemplateDepth = 16;

    private readonly BuildContext context;
    private readonly FieldBinder binder;
    private readonly TemplateLibrary templates;
    /// <summary>
    /// Objects built without a parent, in build order, each with the active state its data asked
    /// for; Finish applies that state and starts them in this order.
    /// </summary>
    private readonly List<(GameObject Root, bool Active)> roots = new();

    public SceneBuilder(BuildContext context, TemplateLibrary templates)
    {
        this.context = context;
        this.templates = templates;
        // The binder gets the same context, so the ObjectPath and File set here are in place while
        // it binds a component's fields.
        binder = new FieldBinder(context);
    }

    /// <summary>
    /// Complete only after Finish, since references that lead nowhere are added there.
    /// </summary>
    public IReadOnlyList<ContentError> Errors => context.Errors;

    /// <summary>Builds every object of a scene file's root mapping (<c>objects:</c>).</summary>
    public void BuildScene(YamlNode document)
    {
        YamlMappingNode root;
        try
        {
            root = YamlFiles.Mapping(document);
        }
        catch (ContentException e)
        {
            // Without a root mapping there is nothing to walk, so this one error ends the build of
            // the file.
            context.Error("", e.Message, e.Line);
            return;
        }
        foreach (var (keyNode, value) in root.Children)
        {
            if (context.Key(keyNode, "") is not { } key) continue;
            if (key != "objects")
            {
                context.Error(key, "unknown scene key (a scene file holds \"objects\")", YamlFiles.Line(keyNode));
                continue;
            }
            if (value is not YamlSequenceNode list)
            {
                context.Error(key, $"expected a list of objects, found {YamlFiles.Describe(value)}", YamlFiles.Line(value));
                continue;
            }
            // The result is ignored: an item that gives null has already been reported, and the
            // next ones are still built.
            foreach (var item in list.Children) BuildRoot(item);
        }
    }

    /// <summary>Builds one object (and its children) at the root of the scene or under a parent.</summary>
    public GameObject? BuildRoot(YamlNode node, Transform? parent = null)
    {
        var go = BuildObject(node, parent, depth: 0);
        // The active state is read here, after the template's and the instance's keys have been
        // applied, so the instance's "active" wins. An object built under a parent is not
        // recorded, and Finish neither sets its state nor hands it to the lifecycle by itself.
        if (go is not null && parent is null) roots.Add((go, go.activeSelf));
        return go;
    }

    /// <summary>Resolves the references and brings the built roots up together, in order.</summary>
    public void Finish()
    {
        // References wait until the whole tree stands, so a path may lead to an object written
        // further down the file. They are assigned before BringUpTogether, so that hooks find the
        // fields filled.
        context.BindDeferred();
        foreach (var reference in context.References) Resolve(reference);
        foreach (var (root, active) in roots) root.activeSelf = active;
        var built = new GameObject[roots.Count];
        for (var i = 0; i < built.Length; i++) built[i] = roots[i].Root;
        context.Runtime.Lifecycle.BringUpTogether(built);
    }

    private GameObject? BuildObject(YamlNode node, Transform? parent, int depth)
    {
        if (node is not YamlMappingNode mapping)
        {
            context.Error("", $"expected an object (a mapping), found {YamlFiles.Describe(node)}", YamlFiles.Line(node));
            return null;
        }
        var outerPath = context.ObjectPath;
        var name = Scalar(mapping, "name") ?? "GameObject";
        // A provisional path, needed because an error about the template can arise before the
        // object exists: "Lamp" under "/Room" gives "/Room/Lamp". An instance without a name shows
        // as "GameObject" until ApplyObjectKeys takes the path from the object itself.
        context.ObjectPath = (parent is null ? "" : parent.GameObject.Path) + "/" + name;
        try
        {
            GameObject? go;
            var templateName = Scalar(mapping, "template");
            if (templateName is not null)
            {
                go = BuildFromTemplate(templateName, mapping, parent, depth);
                if (go is null) return null;
            }
            else
            {
                go = GameObject.CreateDormant(context.Runtime, name, parent, context.Scene);
            }
            // Runs after the template is complete, so the outer value replaces the inner one: if
            // template B sets scale 2 and template A, made from B, sets 3, an instance of A
            // without a scale gets 3.
            ApplyObjectKeys(go, mapping, depth, allowOverrides: templateName is not null);
            return go;
        }
        finally
        {
            // Also reached by the early return, so the caller's next error does not carry this
            // object's path.
            context.ObjectPath = outerPath;
        }
    }

    private GameObject? BuildFromTemplate(string templateName, YamlMappingNode instance, Transform? parent, int depth)
    {
        // A template whose own "template" key names itself gets here at depth 16; the null then
        // passes up through each level and no object results. One that names itself among its
        // children leaves 16 nested objects, because a missing child does not undo its parent.
        if (depth >= MaxTemplateDepth)
        {
            context.Error("template", $"templates nest more than {MaxTemplateDepth} deep (a template that names itself?)", YamlFiles.Line(instance));
            return null;
        }
        // A template still missing is watched as well: writing it is a change to this scene.
        context.Scene.files.Add(TemplateLibrary.FileOf(templateName));
        YamlNode templateNode;
        try
        {
            templateNode = templates.Get(templateName);
        }
        catch (ContentException e)
        {
            context.Error("template", e.Message, YamlFiles.Line(instance));
            return null;
        }
        var file = context.File;
        // Line numbers in the template's nodes belong to the template's file, so File names it
        // while they are read and goes back before the instance's own keys are applied.
        context.File = TemplateLibrary.FileOf(templateName);
        try
        {
            return BuildObject(templateNode, parent, depth + 1);
        }
        finally
        {
            context.File = file;
        }
    }

    /// <summary>
    /// Applies the keys in the order they are written, and that order counts: "overrides" written
    /// before "children" cannot reach the children this mapping adds. Each key has its own try, so
    /// a faulty one is reported and the following ones still apply.
    /// </summary>
    private void ApplyObjectKeys(GameObject go, YamlMappingNode mapping, int depth, bool allowOverrides)
    {
        context.ObjectPath = go.Path;
        foreach (var (keyNode, value) in mapping.Children)
        {
            if (context.Key(keyNode, "") is not { } key) continue;
            try
            {
                switch (key)
                {
                    // Already used by BuildObject; the case keeps the key from being reported as
                    // unknown.
                    case "template":
                        break;
                    case "name":
                        go.Name = YamlFiles.Text(value);
                        context.ObjectPath = go.Path;
                        break;
                    case "tag":
                        go.Tag = YamlFiles.Text(value);
                        break;
                    case "layer":
                        var layerText = YamlFiles.Text(value);
                        // Takes a name or a number: "7" gives 7 even if that layer has no name,
                        // while "40" and an unknown name give -1 and end in the error below.
                        var layer = context.Runtime.Project.LayerNumber(layerText);
                        if (layer < 0) throw new ContentException($"unknown layer \"{layerText}\"");
                        go.Layer = layer;
                        break;
                    case "active":
                        go.activeSelf = YamlFiles.Bool(value);
                        break;
                    case "position":
                        var p = FieldBinder.Floats(value, 2, 3);
                        // Two numbers leave the depth alone: with Z at 5 from the template, [1, 2]
                        // gives (1, 2, 5).
                        go.Transform.LocalPosition = new Vector3(p[0], p[1], p.Length > 2 ? p[2] : go.Transform.LocalPosition.Z);
                        break;
                    case "rotation":
                        go.Transform.LocalRotation = FieldBinder.Rotation(value);
                        break;
                    case "scale":
                        go.Transform.LocalScale = Scale(value);
                        break;
                    case "components":
                        foreach (var entry in YamlFiles.Sequence(value).Children) AddComponent(go, entry);
                        break;
                    case "children":
                        // Passes depth unchanged, since a child is not a further template level.
                        foreach (var child in YamlFiles.Sequence(value).Children) BuildObject(child, go.Transform, depth);
                        context.ObjectPath = go.Path;
                        break;
                    case "overrides" when allowOverrides:
                        ApplyOverrides(go, YamlFiles.Mapping(value), depth);
                        // ApplyOverrides leaves ObjectPath at the last object it changed, so it is
                        // set back for the keys that follow.
                        context.ObjectPath = go.Path;
                        break;
                    case "overrides":
                        throw new ContentException("overrides apply only to an object made from a template");
                    default:
                        throw new ContentException($"unknown object key (known: {string.Join(", ", ObjectKeys)})");
                }
            }
            catch (ContentException e)
            {
                // An exception without a line of its own is placed at the key's value.
                context.Error(key, e.Message, e.Line > 0 ? e.Line : YamlFiles.Line(value));
            }
        }
    }

    private void AddComponent(GameObject go, YamlNode entry)
    {
        string typeName;
        YamlMappingNode? fields;
        try
        {
            (typeName, fields) = ComponentEntry(entry);
        }
        catch (ContentException e)
        {
            context.Error("components", e.Message, e.Line);
            return;
        }
        Type type;
        try
        {
            type = TypeNames.Resolve(typeName);
        }
        catch (ContentException e)
        {
            context.Error(typeName, e.Message, YamlFiles.Line(entry));
            return;
        }
        Component component;
        try
        {
            // A ContentException is let through to ApplyObjectKeys, which reports it under the key
            // being read. For other failures the inner message is preferred, because reflection
            // wraps a constructor's exception in one of its own.
            component = go.AddComponent(type);
        }
        catch (Exception e) when (e is not ContentException)
        {
            context.Error(typeName, $"could not be created: {e.InnerException?.Message ?? e.Message}", YamlFiles.Line(entry));
            return;
        }
        if (fields is not null) binder.BindComponent(component, fields);
    }

    private void ApplyOverrides(GameObject root, YamlMappingNode overrides, int depth)
    {
        foreach (var (keyNode, value) in overrides.Children)
        {
            // The previous entry may have moved the path to a descendant.
            context.ObjectPath = root.Path;
            if (context.Key(keyNode, "overrides") is not { } key) continue;
            var hash = key.IndexOf('#');
            // Without "#", a leading "." or a "/" marks an object path: "./Arm" and "Arm/Hand"
            // take object keys, but a bare "Arm" is read as a component type on the root.
            if (hash < 0 && (key.StartsWith('.') || key.Contains('/')))
            {
                var target = FindRelative(root, key);
                if (target is null)
                {
                    context.Error(key, $"the template has no object at \"{key}\"", YamlFiles.Line(keyNode));
                    continue;
                }
                if (value is not YamlMappingNode objectKeys)
                {
                    context.Error(key, $"expected object keys, found {YamlFiles.Describe(value)}", YamlFiles.Line(value));
                    continue;
                }
                // A descendant may be given components and children here too, but not "overrides"
                // of its own.
                ApplyObjectKeys(target, objectKeys, depth, allowOverrides: false);
                continue;
            }
            // "Arm/Hand#Light" splits into the path "Arm/Hand" and the type "Light"; plain "Light"
            // gets the path ".", which is the root.
            var path = hash < 0 ? "." : key[..hash];
            var typeName = hash < 0 ? key : key[(hash + 1)..];
            var owner = FindRelative(root, path);
            if (owner is null)
            {
                context.Error(key, $"the template has no object at \"{path}\"", YamlFiles.Line(keyNode));
                continue;
            }
            context.ObjectPath = owner.Path;
            Component? component;
            try
            {
                component = owner.GetComponent(TypeNames.Resolve(typeName));
            }
            catch (ContentException e)
            {
                context.Error(key, e.Message, YamlFiles.Line(keyNode));
                continue;
            }
            if (component is null)
            {
                context.Error(key, $"the object has no {typeName} to override", YamlFiles.Line(keyNode));
                continue;
            }
            // An entry with an empty value changes nothing and is no error.
            if (value is YamlMappingNode fields) binder.BindComponent(component, fields);
            else if (!YamlFiles.IsNull(value))
                context.Error(key, $"expected fields, found {YamlFiles.Describe(value)}", YamlFiles.Line(value));
        }
    }

    private void Resolve(PendingReference reference)
    {
        // An owner that is no longer alive needs no value, so its reference is dropped without an
        // error.
        if (!reference.Owner.IsAlive) return;
        var value = References.Resolve(reference.Owner, reference.Path, reference.Type, context.Scene, out var problem);
        // The error is built from what the reference recorded, because by now the context's path
        // and file no longer point to where it was written. The field is left unassigned in that
        // case.
        if (problem is null) reference.Assign(value);
        else context.Errors.Add(new ContentError(reference.File, reference.OwnerPath, reference.Field, problem, reference.Line));
    }

    /// <summary>
    /// Finds a descendant by an override's path, with one leading "./" removed: "./Arm/Hand" is
    /// looked up as "Arm/Hand". Null means no such object, which the callers report.
    /// </summary>
    private static GameObject? FindRelative(GameObject from, string path)
    {
        if (path is "." or "./" or "") return from;
        var trimmed = path.StartsWith("./", StringComparison.Ordinal) ? path[2..] : path;
        return from.Transform.Find(trimmed)?.GameObject;
    }

    /// <summary>
    /// Splits a component entry into type name and fields; null fields mean there is nothing to
    /// bind. The mapping must have exactly one key, so fields indented level with the type name,
    /// which become keys beside it, end in the last error.
    /// </summary>
    private static (string Type, YamlMappingNode? Fields) ComponentEntry(YamlNode entry)
    {
        switch (entry)
        {
            case YamlScalarNode { Value: { } name }:
                return (name, null);
            case YamlMappingNode { Children.Count: 1 } single:
                var (k, v) = single.Children.First();
                if (v is YamlMappingNode fields) return (YamlFiles.Key(k), fields);
                if (YamlFiles.IsNull(v)) return (YamlFiles.Key(k), null);
                throw new ContentException($"the fields of {YamlFiles.Key(k)} must be a mapping, found {YamlFiles.Describe(v)}", YamlFiles.Line(v));
            default:
                throw new ContentException("a component is written \"- TypeName\" or \"- TypeName: { field: value }\"", YamlFiles.Line(entry));
        }
    }

    /// <summary>
    /// A single number scales X and Y only: 2 gives (2, 2, 1). A list of two also sets Z to 1, so
    /// unlike position it does not keep the Z a template set.
    /// </summary>
    private static Vector3 Scale(YamlNode node)
    {
        if (node is YamlScalarNode)
        {
            var s = YamlFiles.Float(node);
            return new Vector3(s, s, 1f);
        }
        var v = FieldBinder.Floats(node, 2, 3);
        return new Vector3(v[0], v[1], v.Length > 2 ? v[2] : 1f);
    }

    /// <summary>
    /// Reads a key ahead of the main pass, as name and template are needed before the object
    /// exists. Null covers both a missing key and a value that is a list or mapping.
    /// </summary>
    private static string? Scalar(YamlMappingNode mapping, string key) =>
        mapping.Children.TryGetValue(new YamlScalarNode(key), out var node) && node is YamlScalarNode { Value: { } v } ? v : null;
}
