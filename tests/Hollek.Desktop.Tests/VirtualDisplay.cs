using System.Diagnostics;

namespace Hollek.Desktop.Tests;

/// <summary>
/// An X display for the window tests: the one in DISPLAY when there is one, else a private Xvfb
/// started on a free display number and stopped with the fixture. Without either, the window tests
/// are skipped (see <see cref="WindowFactAttribute"/>).
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    public const string SkipReason =
        "No display: DISPLAY is unset and Xvfb is not installed. Install the virtual display (apt-get install xvfb; .ci/run does) to run the window smoke tests.";

    private const int FirstDisplay = 90;
    private const int LastDisplay = 250;

    private readonly Process? xvfb;

    public VirtualDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }
        var program = XvfbPath ?? throw new InvalidOperationException(SkipReason);
        for (var n = FirstDisplay; n <= LastDisplay && xvfb is null; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var start = new ProcessStartInfo(program)
            {
                ArgumentList = { $":{n}", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset" },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !process.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(50);
            if (process.HasExited || !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                if (!process.HasExited) process.Kill();
                process.Dispose();
                continue;
            }
            xvfb = process;
            Name = $":{n}";
        }
        if (xvfb is null) throw new InvalidOperationException($"Xvfb would not start on any display from :{FirstDisplay} to :{LastDisplay}.");
    }

    /// <summary>The DISPLAY value for the game's process.</summary>
    public string Name { get; } = "";

    /// <summary>True when a display can be had: DISPLAY is set or Xvfb is installed.</summary>
    public static bool Available => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || XvfbPath is not null;

    private static string? XvfbPath =>
        (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':')
            .Select(dir => Path.Combine(dir, "Xvfb"))
            .FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (xvfb is null) return;
        if (!xvfb.HasExited)
        {
            xvfb.Kill();
            xvfb.WaitForExit(5000);
        }
        xvfb.Dispose();
    }
}
