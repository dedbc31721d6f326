/*
 * Turns the command line into one run and the run's outcome into an exit code: the arguments are
 * parsed first, then either a replay is made or the desktop host runs, and the failures caught
 * here end as a message on stderr.
 */
using Hollek.Engine.Storage;

namespace Hollek.Desktop;

public static class Program
{
    /// <summary>The data folder cannot be made or is a file (EX_CANTCREAT of sysexits).</summary>
    public const int CannotCreateExitCode = 73;

    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args);
        // Comes before Help, so arguments with both an error and a help request return 64, not 0.
        if (options.Error is not null)
        {
            Console.Error.WriteLine($"hollek: {options.Error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 64;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        try
        {
            if (options.MakeReplayPath is { } script) return ReplayMaker.Run(script, options.RecordPath!, options.DataDir);
            // Disposed on leaving the try block, so the host is torn down before a catch below
            // prints its message.
            using var host = new DesktopHost(options);
            return host.Run();
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine($"hollek: {e.Message}");
            return CannotCreateExitCode;
        }
        catch (Exception e) when (e is InvalidOperationException or DirectoryNotFoundException or IOException or FormatException)
        {
            Console.Error.WriteLine($"hollek: {e.Message}");
            return 1;
        }
    }
}
