namespace Hollek.Engine.Diagnostics;

/// <summary>Keeps every log line in memory so that tests can assert on the game's exact texts.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly List<LogEntry> entries = new();

    public IReadOnlyList<LogEntry> Entries => entries;

    public void Write(in LogEntry entry) => entries.Add(entry);

    public bool Contains(string text) => entries.Any(e => e.Text == text);

    public bool Contains(LogLevel level, string text) => entries.Any(e => e.Level == level && e.Text == text);

    public IEnumerable<string> Lines(LogLevel level) => entries.Where(e => e.Level == level).Select(e => e.Text);

    public void Clear() => entries.Clear();
}
