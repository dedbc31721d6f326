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

    private readonly Dictionary<string, Task> commits = new(StringComparer.Ordinal);
    private Task lastCommit = Task.CompletedTask;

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

    /// <summary>
    /// Whether <see cref="Write"/> leaves the flush to the disk and the rename to a worker thread, so
    /// that the frame that saves does not wait on the disk. The window turns it on; headless runs
    /// keep every write whole before it returns, so that a test sees the file at once.
    /// </summary>
    public bool CommitInBackground { get; set; }

    /// <summary>
    /// Writes a file of the folder atomically (see <see cref="AtomicFile"/>). The bytes reach the
    /// temporary file at once, and a failure to write them is thrown here. The commit (the flush to
    /// the disk and the rename over the old file) follows at once, or in the background, in the order
    /// the writes were asked for; a failure there is thrown too, or in the background handed to
    /// <paramref name="failed"/>. Whoever reads the file first waits for its commit: <see cref="Settle(string)"/>.
    /// </summary>
    public void Write(string path, byte[] bytes, Action<Exception> failed)
    {
        var write = AtomicFile.Begin(path, stream => stream.Write(bytes));
        if (!CommitInBackground)
        {
            write.Commit();
            return;
        }
        lock (commits)
        {
            lastCommit = lastCommit.ContinueWith(_ => Commit(write, failed), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            commits[write.Path] = lastCommit;
        }
    }

    /// <summary>Waits until the last write asked for the file is on the disk (or has failed).</summary>
    public void Settle(string path)
    {
        Task? commit;
        lock (commits) commits.TryGetValue(System.IO.Path.GetFullPath(path), out commit);
        commit?.Wait();
    }

    /// <summary>Waits until every write asked for is on the disk (or has failed).</summary>
    public void Settle()
    {
        Task commit;
        lock (commits) commit = lastCommit;
        commit.Wait();
    }

    private static void Commit(AtomicFile.PendingWrite write, Action<Exception> failed)
    {
        try
        {
            write.Commit();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed(e);
        }
    }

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
