using Hollek.Engine.Content;

namespace Hollek.Game.Tests.Support;

/// <summary>
/// A private copy of the game's content folder and a data folder beside it, for a test that breaks
/// a file of the real game or a fuzz thread that mutates them: in memory where the system has a
/// memory-backed folder, and a file put in place is taken back after use.
/// </summary>
public sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        var root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        Root = Path.Combine(root, "hollek-content-" + Guid.NewGuid().ToString("N"));
        Copy(ContentStore.Locate(), Root);
        Data = Root + "-data";
        Directory.CreateDirectory(Data);
    }

    public string Root { get; }

    /// <summary>A data folder of the thread's own, beside the content.</summary>
    public string Data { get; }

    /// <summary>The texts of the game's own files under <paramref name="folder"/> with that extension: the seeds mutations start from.</summary>
    public static IReadOnlyList<string> Seeds(string folder, string pattern)
    {
        var path = Path.Combine(ContentStore.Locate(), folder);
        var files = File.Exists(path) ? new[] { path } : Directory.GetFiles(path, pattern);
        return files.Order(StringComparer.Ordinal).Select(File.ReadAllText).ToArray();
    }

    /// <summary>Puts <paramref name="text"/> at <paramref name="relative"/>, runs <paramref name="use"/>, then puts the file back as it was (or removes it).</summary>
    public void With(string relative, string text, Action use)
    {
        var path = Path.Combine(Root, relative);
        var original = File.Exists(path) ? File.ReadAllBytes(path) : null;
        File.WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));
        try
        {
            use();
        }
        finally
        {
            if (original is null) File.Delete(path);
            else File.WriteAllBytes(path, original);
        }
    }

    public void Dispose()
    {
        Directory.Delete(Root, recursive: true);
        Directory.Delete(Data, recursive: true);
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
