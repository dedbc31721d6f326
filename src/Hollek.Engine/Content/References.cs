using Hollek.Engine.Scenes;

namespace Hollek.Engine.Content;

/// <summary>
/// Paths by which level data names objects and components: "/Root/Child" from the root of the
/// scene (then of the other loaded scenes), "./Child", "../Sibling", "." and ".." from the object
/// that holds the field; a bare "Child/Grandchild" is read as "./Child/Grandchild". "path#Type"
/// names a component of that type on the object.
/// </summary>
internal static class References
{
    /// <summary>The object, transform or component the path leads to, converted to <paramref name="type"/>; null with <paramref name="problem"/> set when it leads nowhere.</summary>
    public static object? Resolve(GameObject from, string path, Type type, Scene scene, out string? problem)
    {
        problem = null;
        var hash = path.IndexOf('#');
        var objectPath = hash < 0 ? path : path[..hash];
        var typeName = hash < 0 ? null : path[(hash + 1)..];
        var target = FindObject(from, objectPath, scene);
        if (target is null)
        {
            problem = $"the reference \"{path}\" leads to no object";
            return null;
        }
        if (type == typeof(GameObject))
        {
            if (typeName is null) return target;
            problem = $"the reference \"{path}\" names a component, but the field holds an object";
            return null;
        }
        if (type == typeof(Transform) && typeName is null) return target.Transform;
        Type wanted = type;
        if (typeName is not null)
        {
            try
            {
                wanted = TypeNames.Resolve(typeName);
            }
            catch (ContentException e)
            {
                problem = e.Message;
                return null;
            }
            if (!type.IsAssignableFrom(wanted) && type != typeof(Transform))
            {
                problem = $"a {typeName} cannot go into a field of type {type.Name}";
                return null;
            }
        }
        var component = target.GetComponent(wanted);
        if (component is null)
        {
            problem = $"{target.Path} has no {wanted.Name}";
            return null;
        }
        return type == typeof(Transform) ? component.Transform : component;
    }

    public static GameObject? FindObject(GameObject from, string path, Scene scene)
    {
        if (path.StartsWith('/'))
        {
            var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) return null;
            foreach (var s in new[] { scene }.Concat(from.Runtime.Scenes.LoadedScenes.Where(s => s != scene)))
            {
                foreach (var root in s.roots)
                {
                    if (root.Name != parts[0] || !root.IsAlive) continue;
                    var found = parts.Length == 1 ? root.Transform : root.Transform.Find(string.Join('/', parts.Skip(1)));
                    if (found is not null) return found.GameObject;
                }
            }
            return null;
        }
        var current = from.Transform;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".") continue;
            if (part == "..")
            {
                current = current.Parent;
                if (current is null) return null;
                continue;
            }
            current = current.Find(part);
            if (current is null) return null;
        }
        return current.GameObject;
    }
}
