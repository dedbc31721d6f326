using Hollek.Engine.Diagnostics;

namespace Hollek.Engine;

/// <summary>How a runtime is set up; anything left null is found the usual way.</summary>
public sealed class RuntimeOptions
{
    /// <summary>The content folder; null: <see cref="Content.ContentStore.Locate"/>.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>The persistent data folder; null: <see cref="Storage.DataFolder.Resolve"/> over the command line and environment.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The seed of the one random source; null: the clock.</summary>
    public int? Seed { get; init; }

    public bool LogToConsole { get; init; } = true;

    /// <summary>Whether the log is also written to hollek.log in the data folder.</summary>
    public bool LogToFile { get; init; } = true;

    public IReadOnlyList<ILogSink> LogSinks { get; init; } = Array.Empty<ILogSink>();
}
