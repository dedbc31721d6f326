namespace Hollek.Engine.Diagnostics;

/// <summary>
/// The engine log. Every line goes to each attached sink; the frame number is stamped on it so
/// that a log file can be read against a recorded run. Lines may come from other threads (a
/// picture decoded in the background): each is written whole, one at a time.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> sinks = new();
    private readonly Lock gate = new();
    private readonly Func<long> frame;

    public Log(Func<long>? frame = null)
    {
        this.frame = frame ?? (() => 0);
    }

    public void AddSink(ILogSink sink)
    {
        lock (gate) sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (gate) sinks.Remove(sink);
    }

    public void Info(string text) => Write(LogLevel.Information, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text, frame());
        lock (gate)
            foreach (var sink in sinks) sink.Write(entry);
    }
}
