/*
 * Walks the object tree of each root once, reporting missing companion components on the way and
 * setting service declarations aside. Those declarations are then counted against every loaded
 * scene, not just the one being checked, so a service in this scene counts only if the scene is
 * already in runtime.Scenes.loaded. Faults are gathered in one list, and a type name that cannot
 * be resolved becomes an entry there instead of ending the run.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Content;

/// <summary>
/// What a freshly built scene is checked for once its objects are up: components whose
/// companion component is missing from their object (<see cref="RequiresComponentAttribute"/>),
/// and services a <see cref="RequiredServices"/> declares but the loaded scenes lack or hold twice.
/// </summary>
internal static class SceneChecks
{
    private static readonly ConcurrentDictionary<Type, Type[]> RequiredByType = new();

    public static List<ContentError> Run(Runtime runtime, Scene scene, string file)
    {
        var errors = new List<ContentError>();
        var declarations = new List<RequiredServices>();
        foreach (var root in scene.roots) Walk(root, file, errors, declarations);
        foreach (var declaration in declarations) CheckServices(runtime, declaration, file, errors);
        return errors;
    }

    /// <summary>
    /// Inactive objects are visited too, so their missing companions and their declarations are
    /// reported, whereas CountIn skips them.
    /// </summary>
    private static void Walk(GameObject go, string file, List<ContentError> errors, List<RequiredServices> declarations)
    {
        foreach (var component in go.Components)
        {
            if (component is RequiredServices declared) declarations.Add(declared);
            foreach (var required in RequiredOf(component.GetType()))
            {
                // Each missing type gets its own error, so a component lacking two companions is
                // reported twice.
                if (go.GetComponent(required) is not null) continue;
                var name = component.GetType().Name;
                errors.Add(new ContentError(file, go.Path, name, $"{name} needs a {required.Name} on its object, and there is none"));
            }
        }
        foreach (var child in go.Transform.Children) Walk(child.GameObject, file, errors, declarations);
    }

    private static void CheckServices(Runtime runtime, RequiredServices declaration, string file, List<ContentError> errors)
    {
        var where = declaration.GameObject.Path;
        foreach (var name in declaration.services)
        {
            Type type;
            try
            {
                type = TypeNames.Resolve(name);
            }
            catch (ContentException e)
            {
                // The other names in the declaration are still checked after one fails to resolve.
                errors.Add(new ContentError(file, where, "RequiredServices.services", e.Message));
                continue;
            }
            var count = CountLive(runtime, type);
            // Exactly one passes: two loaded scenes with one active instance each give 2, which is
            // an error.
            if (count == 1) continue;
            var problem = count == 0
                ? $"the scene needs a {name}, and the loaded scenes have none on an active object"
                : $"the scene needs one {name}, and the loaded scenes have {count}";
            errors.Add(new ContentError(file, where, "RequiredServices.services", problem));
        }
    }

    private static int CountLive(Runtime runtime, Type type)
    {
        var count = 0;
        foreach (var scene in runtime.Scenes.loaded)
            foreach (var root in scene.roots)
                count += CountIn(root, type);
        return count;
    }

    private static int CountIn(GameObject go, Type type)
    {
        // An inactive object ends the descent here, so nothing below it is counted either.
        if (!go.ActiveInHierarchy) return 0;
        var count = 0;
        // Instances of derived types count as well, and two matches on one object count as 2.
        foreach (var component in go.Components)
            if (type.IsInstanceOfType(component)) count++;
        foreach (var child in go.Transform.Children) count += CountIn(child.GameObject, type);
        return count;
    }

    /// <summary>
    /// Reflection results are kept per component type, including the empty array for types that
    /// require nothing.
    /// </summary>
    private static Type[] RequiredOf(Type type) =>
        RequiredByType.GetOrAdd(type, t => t.GetCustomAttributes<RequiresComponentAttribute>(inherit: true).Select(a => a.Required).ToArray());
}
