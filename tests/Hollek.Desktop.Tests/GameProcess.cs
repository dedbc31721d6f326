using System.Diagnostics;

namespace Hollek.Desktop.Tests;

/// <summary>Runs the game's executable, as built beside these tests, with a command line and a display; collects its output.</summary>
public static class GameProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    /// <summary>Asks a process to end as a window manager or Ctrl+C would (SIGTERM), so that it closes cleanly.</summary>
    public static void Terminate(Process process)
    {
        using var kill = Process.Start("kill", new[] { "-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        kill.WaitForExit();
    }

    /// <summary>Runs a command of the machine (xdotool) on the display; false when it is not installed or fails.</summary>
    public static bool Tool(string display, string program, params string[] args)
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':').Select(d => Path.Combine(d, program)).FirstOrDefault(File.Exists);
        if (path is null) return false;
        var start = new ProcessStartInfo(path) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            process.Kill();
            return false;
        }
        return process.ExitCode == 0;
    }

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
    }

    /// <summary>src/Hollek.Desktop's build output of the same configuration as these tests.</summary>
    public static string Executable
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            var configuration = here.Parent!.Name;
            var root = here;
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "Hollek.slnx"))) root = root.Parent;
            if (root is null) throw new InvalidOperationException($"No Hollek.slnx above {AppContext.BaseDirectory}.");
            return Path.Combine(root.FullName, "src", "Hollek.Desktop", "bin", configuration, "net10.0", "linux-x64", "Hollek.Desktop.dll");
        }
    }

    /// <summary>The game while it runs: its process, and a wait for a line of its output.</summary>
    public sealed class Running(Process process)
    {
        private readonly List<string> lines = new();

        public Process Process { get; } = process;

        /// <summary>Waits until the game has printed a line that starts with <paramref name="prefix"/>; false if it ended or the time ran out first.</summary>
        public bool WaitForLine(string prefix, TimeSpan timeout)
        {
            var deadline = DateTime.UtcNow + timeout;
            lock (lines)
            {
                while (true)
                {
                    if (lines.Any(l => l.StartsWith(prefix, StringComparison.Ordinal))) return true;
                    var left = deadline - DateTime.UtcNow;
                    if (left <= TimeSpan.Zero || Process.HasExited) return false;
                    Monitor.Wait(lines, left < TimeSpan.FromMilliseconds(200) ? left : TimeSpan.FromMilliseconds(200));
                }
            }
        }

        internal void Add(string line)
        {
            lock (lines)
            {
                lines.Add(line);
                Monitor.PulseAll(lines);
            }
        }

        internal string Output
        {
            get
            {
                lock (lines) return string.Join('\n', lines);
            }
        }
    }

    public static Result Run(string? display, IReadOnlyDictionary<string, string>? environment, params string[] args) =>
        Run(display, environment, null, args);

    /// <summary>Runs the game; <paramref name="whileRunning"/> gets it once it has started and may drive and end it.</summary>
    public static Result Run(string? display, IReadOnlyDictionary<string, string>? environment, Action<Running>? whileRunning, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Executable);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (display is not null) start.Environment["DISPLAY"] = display;
        // The tests' machine may have a sound server; the game must not need one.
        start.Environment.Remove("PULSE_SERVER");
        if (environment is not null)
            foreach (var (k, v) in environment) start.Environment[k] = v;
        using var process = Process.Start(start)!;
        var running = new Running(process);
        var output = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line) running.Add(line);
        });
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            whileRunning?.Invoke(running);
        }
        catch
        {
            // A failed check while the game runs must not leave the game running on the display.
            process.Kill(entireProcessTree: true);
            throw;
        }
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within {Timeout.TotalSeconds} s: dotnet {string.Join(' ', args)}");
        }
        output.Wait();
        return new Result(process.ExitCode, running.Output + "\n", errors.Result);
    }
}
