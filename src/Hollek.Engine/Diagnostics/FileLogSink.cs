namespace Hollek.Engine.Diagnostics;

/// <summary>
/// Appends every line to a log file that is started afresh each run; the previous run's file is
/// kept beside it with ".1" added, so a run that went wrong can still be read after the next start.
/// A file that cannot be opened (read-only folder, full disk) turns the sink off instead of
/// stopping the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private StreamWriter? writer;

    public FileLogSink(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (File.Exists(path)) File.Move(path, PreviousRunPath(path), overwrite: true);
            writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] Cannot write the log file {path}: {e.Message}");
        }
    }

    /// <summary>Where the previous run's log is kept.</summary>
    public static string PreviousRunPath(string path) => path + ".1";

    public void Write(in LogEntry entry)
    {
        if (writer is null) return;
        try
        {
            writer.WriteLine(LogFormat.Line(entry));
        }
        catch (IOException)
        {
            writer = null;
        }
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }
}
