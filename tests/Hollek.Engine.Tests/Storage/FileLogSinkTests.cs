/*
 * Checks that FileLogSink starts a new log on each start and keeps just the run before it, under
 * the same name with ".1" added.
 */
using Hollek.Engine.Diagnostics;

namespace Hollek.Engine.Tests.Storage;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hollek-log-" + Guid.NewGuid().ToString("N"));

    private string LogFile => Path.Combine(folder, "hollek.log");

    /// <summary>
    /// Stands for one whole run: the sink is disposed on return, so the next call opens the file
    /// anew.
    /// </summary>
    private void Run(string line)
    {
        using var sink = new FileLogSink(LogFile);
        sink.Write(new LogEntry(LogLevel.Information, line, 0));
    }

    [Fact]
    public void Each_start_keeps_the_previous_runs_log_as_log_1_and_only_that_one()
    {
        Run("first run");
        Assert.False(File.Exists(FileLogSink.PreviousRunPath(LogFile)));
        Run("second run");
        Run("third run");
        Assert.Equal("third run", File.ReadAllText(LogFile).Trim());
        Assert.Equal("second run", File.ReadAllText(LogFile + ".1").Trim());
        // The first run's text is gone, with no third file left.
        Assert.Equal(2, Directory.GetFiles(folder).Length);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
