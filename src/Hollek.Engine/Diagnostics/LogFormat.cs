namespace Hollek.Engine.Diagnostics;

/// <summary>The one-line text form shared by the console and the log file.</summary>
public static class LogFormat
{
    public static string Line(in LogEntry entry) => entry.Level switch
    {
        LogLevel.Warning => "[warning] " + entry.Text,
        LogLevel.Error => "[error] " + entry.Text,
        _ => entry.Text,
    };
}
