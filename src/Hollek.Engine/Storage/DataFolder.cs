namespace Hollek.Engine.Storage;

/// <summary>
/// The persistent data folder: saves, preferences and the log live here. The command-line option
/// "--data-dir" wins over the variable HOLLEK_DATA_DIR, which wins over the user's data folder
/// ($XDG_DATA_HOME/hollek, else ~/.local/share/hollek).
/// </summary>
public sealed class DataFolder
{
    public const string EnvironmentVariable = "HOLLEK_DATA_DIR";
    public const string CommandLineOption = "--data-dir";

    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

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
