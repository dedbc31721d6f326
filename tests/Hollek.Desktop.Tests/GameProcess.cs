using System.Diagnostics;

namespace Hollek.Desktop.Tests;

/// <summary>Runs the game's executable, as built beside these tests, with a command line and a display; collects its output.</summary>
public static class GameProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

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

    public static Result Run(string? display, IReadOnlyDictionary<string, string>? environment, params string[] args)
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
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within {Timeout.TotalSeconds} s: dotnet {string.Join(' ', args)}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
