using System.Reflection;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Content;

/// <summary>
/// Resolves the short class names that level data uses ("BoxCollider", "HollekController") to
/// component types, across the engine and every loaded assembly that builds on it. Two classes
/// with one short name are an error where that name is used, never a silent pick.
/// </summary>
internal static class TypeNames
{
    private static readonly object Gate = new();
    private static readonly HashSet<Assembly> Scanned = new();
    private static readonly Dictionary<string, List<Type>> ByName = new(StringComparer.Ordinal);
    private static int warming;

    /// <summary>
    /// Starts the scan of the loaded assemblies on a worker thread, once per process, so that the
    /// first scene built finds the names ready instead of scanning in the middle of its build.
    /// </summary>
    public static void WarmUp()
    {
        if (Interlocked.Exchange(ref warming, 1) != 0) return;
        Task.Run(() =>
        {
            lock (Gate) ScanNewAssemblies();
        });
    }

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
        LoadSiblingAssemblies();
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

    /// <summary>
    /// The executable does not use the game's types, so nothing loads the game's assembly by itself:
    /// every "Hollek.*.dll" beside the program is loaded here so that level data can name its components.
    /// </summary>
    private static void LoadSiblingAssemblies()
    {
        var loaded = AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetName().Name).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "Hollek.*.dll"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (loaded.Contains(name)) continue;
            try
            {
                Assembly.Load(new AssemblyName(name));
            }
            catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
            {
                // A stale or foreign file beside the program is no reason to stop reading levels.
            }
        }
    }
}
