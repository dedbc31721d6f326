using System.Reflection;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Content;

/// <summary>
/// Resolves the short class names that level data uses ("BoxCollider", "HollekController") to
/// component types, across the engine and every loaded assembly that builds on it. Two classes
/// with one short name are an error where that name is used, never a silent pick.
/// </summary>
public static class TypeNames
{
    private static readonly object Gate = new();
    private static readonly HashSet<Assembly> Scanned = new();
    private static readonly Dictionary<string, List<Type>> ByName = new(StringComparer.Ordinal);

    /// <summary>The component type of that short name; throws <see cref="ContentException"/> when it is unknown or ambiguous.</summary>
    public static Type Resolve(string name)
    {
        lock (Gate)
        {
            if (!ByName.ContainsKey(name)) ScanNewAssemblies();
            if (!ByName.TryGetValue(name, out var types))
                throw new ContentException($"unknown component type \"{name}\"");
            if (types.Count > 1)
                throw new ContentException($"the component type name \"{name}\" is ambiguous: {string.Join(", ", types.Select(t => t.FullName))}");
            return types[0];
        }
    }

    private static void ScanNewAssemblies()
    {
        var engine = typeof(Component).Assembly;
        var engineName = engine.GetName().Name;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic || !Scanned.Add(assembly)) continue;
            if (assembly != engine && assembly.GetReferencedAssemblies().All(r => r.Name != engineName)) continue;
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types.OfType<Type>().ToArray();
            }
            foreach (var type in types)
            {
                if (type.IsAbstract || type.IsGenericTypeDefinition || !typeof(Component).IsAssignableFrom(type)) continue;
                if (type.IsNested && !type.IsNestedPublic) continue;
                if (!ByName.TryGetValue(type.Name, out var list)) ByName[type.Name] = list = new List<Type>();
                list.Add(type);
            }
        }
    }
}
