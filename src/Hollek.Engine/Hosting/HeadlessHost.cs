using Hollek.Engine.Diagnostics;

namespace Hollek.Engine.Hosting;

/// <summary>
/// Runs the engine with no window, no sound and no wall clock: frames advance by a fixed frame
/// time, the data folder is a fresh temporary folder deleted on dispose, the seed is fixed and
/// the log is captured. Tests and tools build a scene in code or load one from content/, then
/// run frames and look at what happened.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const int DefaultSeed = 12345;

    private readonly bool ownsDataFolder;

    public HeadlessHost(string? contentRoot = null, int seed = DefaultSeed, string? dataFolder = null, bool echoLog = false)
    {
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "hollek-test-" + Guid.NewGuid().ToString("N"));
        Log = new LogCapture();
        Runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = contentRoot,
            DataFolder = DataFolder,
            Seed = seed,
            LogToConsole = echoLog,
            LogToFile = false,
            LogSinks = new ILogSink[] { Log },
        });
        Runtime.Scenes.ReadInBackground = false;
    }

    public Runtime Runtime { get; }

    public LogCapture Log { get; }

    public string DataFolder { get; }

    /// <summary>Seconds each frame advances; the fixed physics step by default.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public void LoadScene(string name)
    {
        Runtime.MakeCurrent();
        Runtime.Scenes.LoadScene(name);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Tick(FrameTime);
    }

    /// <summary>Runs as many frames as <paramref name="seconds"/> take at <see cref="FrameTime"/> (rounded to the nearest frame).</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds or <paramref name="maxSeconds"/> pass; true if it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Runtime.Tick(FrameTime);
        }
        return condition();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (!ownsDataFolder) return;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
