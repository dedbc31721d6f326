using System.Diagnostics;

namespace Hollek.Desktop.Tests;

/// <summary>
/// An X display for the window tests: the one in DISPLAY when there is one, else a private Xvfb
/// on a display number it chooses itself, stopped with the fixture. Without either, the window tests
/// are skipped (see <see cref="WindowFactAttribute"/>).
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    public const string SkipReason =
        "No display: DISPLAY is unset and Xvfb is not installed. Install the virtual display (apt-get install xvfb; .ci/run does) to run the window smoke tests.";

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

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
        // Xvfb picks a free display itself, by the sockets it can take rather than by lock files that a
        // killed server may have left, and writes its number to standard output once it takes connections.
        var start = new ProcessStartInfo(program)
        {
            ArgumentList = { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var number = process.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartTimeout) || !int.TryParse(number.Result, out var display))
        {
            if (!process.HasExited) process.Kill();
            process.Dispose();
            throw new InvalidOperationException($"Xvfb did not say within {StartTimeout.TotalSeconds} s which display it took.");
        }
        xvfb = process;
        Name = $":{display}";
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
        // Asked politely, Xvfb clears its socket and lock away; killed, it leaves them behind.
        if (!xvfb.HasExited) GameProcess.Terminate(xvfb);
        if (!xvfb.WaitForExit(5000)) xvfb.Kill();
        xvfb.Dispose();
    }
}
