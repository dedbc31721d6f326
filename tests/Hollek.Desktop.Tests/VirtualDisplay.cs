using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Hollek.Desktop.Tests;

/// <summary>
/// An X display for the window tests: the one in DISPLAY when there is one, else a private Xvfb
/// started on a free display number and stopped with the fixture. Without either, the window tests
/// are skipped (see <see cref="WindowFactAttribute"/>). A display counts as taken only while the
/// process its lock file names is alive: a killed server leaves its lock and socket behind, and
/// Xvfb itself clears such leftovers. Ours is stopped with SIGTERM, so that it clears its own.
/// </summary>
public sealed partial class VirtualDisplay : IDisposable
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
            if (Taken(n)) continue;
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
            while (DateTime.UtcNow < deadline && !process.HasExited && !Listening(n)) Thread.Sleep(50);
            if (process.HasExited || !Listening(n))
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
            SendSignal(xvfb.Id, SigTerm);
            if (!xvfb.WaitForExit(5000)) xvfb.Kill();
        }
        xvfb.Dispose();
    }

    private const int SigTerm = 15;

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int pid, int signal);

    private static bool Taken(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        if (!File.Exists(lockFile)) return Listening(n);
        string text;
        try
        {
            text = File.ReadAllText(lockFile);
        }
        catch (IOException)
        {
            return true;
        }
        return !int.TryParse(text.Trim(), out var pid) || Directory.Exists($"/proc/{pid}") || Listening(n);
    }

    /// <summary>Whether a server accepts connections on the display's socket (a leftover socket file accepts none).</summary>
    private static bool Listening(int n)
    {
        var path = $"/tmp/.X11-unix/X{n}";
        if (!File.Exists(path)) return false;
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
