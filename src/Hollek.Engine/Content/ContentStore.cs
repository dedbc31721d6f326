using System.Collections.Concurrent;
using System.Reflection;

namespace Hollek.Engine.Content;

/// <summary>
/// The content folder: everything the game loads by name. Paths are relative to the folder and
/// may not leave it, whatever a level file or a preference says. Assets are loaded once per
/// name by the loader registered for their type and then shared; a thread that asks for an asset
/// another thread is loading waits for that load instead of loading it again.
/// </summary>
public sealed class ContentStore
{
    public const string EnvironmentVariable = "HOLLEK_CONTENT_DIR";

    private readonly ConcurrentDictionary<Type, Func<string, object?>> loaders = new();
    private readonly ConcurrentDictionary<(Type, string), object?> assets = new();
    private readonly ConcurrentDictionary<(Type, string), Lazy<object?>> underWay = new();
    private readonly string rootWithSeparator;

    public ContentStore(string root)
    {
        Root = Path.GetFullPath(root);
        rootWithSeparator = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
    }

    public string Root { get; }

    /// <summary>
    /// Finds the content folder: the variable HOLLEK_CONTENT_DIR, else the first "content" folder
    /// holding a project.yaml above the program's folder or the working folder.
    /// </summary>
    public static string Locate()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment)) return fromEnvironment;
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (File.Exists(Path.Combine(candidate, ProjectSettings.FileName))) return candidate;
            }
        }
        throw new DirectoryNotFoundException(
            $"No content folder with a {ProjectSettings.FileName} was found above {AppContext.BaseDirectory}; set {EnvironmentVariable}.");
    }

    /// <summary>The full path of a content file, or null when the relative path would leave the content folder.</summary>
    public string? FullPath(string relative)
    {
        if (string.IsNullOrEmpty(relative) || Path.IsPathRooted(relative) || relative.Contains('\0')) return null;
        var full = Path.GetFullPath(Path.Combine(Root, relative));
        return full.StartsWith(rootWithSeparator, StringComparison.Ordinal) ? full : null;
    }

    public bool Exists(string relative) => FullPath(relative) is { } p && File.Exists(p);

    public string ReadText(string relative) => File.ReadAllText(Require(relative));

    public byte[] ReadBytes(string relative) => File.ReadAllBytes(Require(relative));

    /// <summary>The relative names of the files in a content sub-folder with the given extension, sorted.</summary>
    public IReadOnlyList<string> List(string folder, string extension)
    {
        var full = FullPath(folder);
        if (full is null || !Directory.Exists(full)) return Array.Empty<string>();
        return Directory.EnumerateFiles(full, "*" + extension)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>Registers how assets of type T are loaded by name (null from the loader: no such asset).</summary>
    public void RegisterLoader<T>(Func<string, T?> loader) where T : class, IAsset =>
        loaders[typeof(T)] = name => loader(name);

    public bool CanLoad(Type type) => FindLoader(type) is not null;

    public T? Load<T>(string name) where T : class, IAsset => (T?)Load(typeof(T), name);

    /// <summary>
    /// An asset was loaded for the first time. The desktop host starts decoding a sprite sheet's
    /// picture here, while the scene that asked for it is still being built.
    /// </summary>
    public event Action<object>? Loaded;

    /// <summary>Loads (once) the asset of that type and name; null when there is none.</summary>
    public object? Load(Type type, string name)
    {
        var loader = FindLoader(type) ?? throw new ContentException($"no loader for assets of type {type.Name}");
        var key = (type, name);
        if (assets.TryGetValue(key, out var known)) return known;
        var load = underWay.GetOrAdd(key, _ => new Lazy<object?>(() => loader(name), LazyThreadSafetyMode.ExecutionAndPublication));
        object? made;
        try
        {
            made = load.Value;
        }
        finally
        {
            // A failed load is forgotten with it, so that the next ask tries again and reports its own fault.
            if (!load.IsValueCreated) underWay.TryRemove(new KeyValuePair<(Type, string), Lazy<object?>>(key, load));
        }
        var first = assets.TryAdd(key, made);
        underWay.TryRemove(new KeyValuePair<(Type, string), Lazy<object?>>(key, load));
        if (!first) return assets[key];
        if (made is not null) Loaded?.Invoke(made);
        return made;
    }

    /// <summary>Whether that asset has been loaded (or found missing) already.</summary>
    public bool IsLoaded(Type type, string name) => assets.ContainsKey((type, name));

    /// <summary>Forgets a loaded asset so that the next load reads it again (used when files change).</summary>
    public void Forget(Type type, string name) => assets.TryRemove((type, name), out _);

    private Func<string, object?>? FindLoader(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType)
            if (loaders.TryGetValue(t, out var loader)) return loader;
        var selfLoading = type.GetInterfaces().FirstOrDefault(i =>
            i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ILoadableAsset<>) && i.GetGenericArguments()[0] == type);
        if (selfLoading is null) return null;
        var load = type.GetMethod("Load", BindingFlags.Public | BindingFlags.Static, new[] { typeof(ContentStore), typeof(string) });
        if (load is null) return null;
        var call = (Func<ContentStore, string, object?>)Delegate.CreateDelegate(typeof(Func<ContentStore, string, object?>), load);
        Func<string, object?> loaderOfType = name => call(this, name);
        loaders.TryAdd(type, loaderOfType);
        return loaderOfType;
    }

    private string Require(string relative) =>
        FullPath(relative) ?? throw new ContentException($"the path \"{relative}\" leaves the content folder");
}
