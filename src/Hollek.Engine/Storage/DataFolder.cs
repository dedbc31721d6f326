namespace Hollek.Engine.Storage;

/// <summary>
/// The persistent data folder: saves, preferences and the log live here. The command-line option
/// "--data-dir" wins over the variable HOLLEK_DATA_DIR, which wins over the user's data folder
/// ($XDG_DATA_HOME/hollek, else ~/.local/share/hollek). A folder that cannot be made is a
/// <see cref="DataFolderException"/>; one that exists but takes no files is <see cref="IsWritable"/>
/// false, and the game runs without saving.
/// </summary>
public sealed class DataFolder
{
    public const string EnvironmentVariable = "HOLLEK_DATA_DIR";
    public const string CommandLineOption = "--data-dir";

    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        for (var at = Path; at is not null; at = System.IO.Path.GetDirectoryName(at))
            if (System.IO.File.Exists(at))
                throw new DataFolderException(Path, at == Path ? "it is a file, not a folder" : $"{at} is a file, not a folder");
        try
        {
            Directory.CreateDirectory(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new DataFolderException(Path, $"it cannot be created ({e.Message})", e);
        }
        IsWritable = CanWrite(Path, out var reason);
        WhyNotWritable = reason;
    }

    public string Path { get; }

    /// <summary>False when files cannot be written in the folder (read-only): nothing is saved this run.</summary>
    public bool IsWritable { get; }

    /// <summary>What the write probe ran into when <see cref="IsWritable"/> is false.</summary>
    public string? WhyNotWritable { get; }

    /// <summary>The full path of a file in the folder. Names that would leave the folder are refused.</summary>
    public string File(string name)
    {
        var trimmed = name.TrimStart('/', '\\');
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Path, trimmed));
        var root = Path.EndsWith(System.IO.Path.DirectorySeparatorChar) ? Path : Path + System.IO.Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal))
            throw new ArgumentException($"The file name \"{name}\" leaves the data folder.", nameof(name));
        return full;
    }

    /// <summary>Runs the folder's writes in order (see <see cref="OrderedWriter"/>); a reader of a file flushes it first.</summary>
    public OrderedWriter Writer { get; } = new();

    /// <summary>Writes and deletes an empty file; permissions alone do not tell (a read-only mount, the superuser).</summary>
    private static bool CanWrite(string folder, out string? reason)
    {
        var probe = System.IO.Path.Combine(folder, $".write-probe.{Guid.NewGuid():N}.tmp");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            reason = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }
    }

    public static string Resolve(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        for (var i = 0; i < args.Count - 1; i++)
            if (args[i] == CommandLineOption) return args[i + 1];
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment)) return fromEnvironment;
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return System.IO.Path.Combine(xdg, "hollek");
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(home, ".local", "share", "hollek");
    }
}
