/*
 * Turns the argument list into one set of options, which outside code can read but not change.
 * Parse walks the arguments from left to right, taking an option's value from the argument after
 * it, and stops at the first fault. Rules that involve several options are checked after the walk,
 * so the order in which they were typed does not matter. A caller must look at Error before using
 * the rest, since a failed parse leaves the options read so far in place.
 */
using System.Globalization;
using Hollek.Engine.Rendering;

namespace Hollek.Desktop;

/// <summary>The game's command-line options. <see cref="Parse"/> never throws: a fault is in <see cref="Error"/>.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Written by hand beside the switch in Parse: a new option needs an entry in both, and the
    /// default of 60 frames stated here is set at the end of Parse.
    /// </summary>
    public const string Usage = """
        Usage: Hollek.Desktop [options]
        (with dotnet: dotnet run --project src/Hollek.Desktop -- [options])

          --scene NAME         start in content/scenes/NAME.yaml (default: the start-up, which opens the title)
          --data-dir DIR       keep saves, preferences and hollek.log in DIR
                               (default $HOLLEK_DATA_DIR, else $XDG_DATA_HOME/hollek, else ~/.local/share/hollek)
          --seed N             seed the game's randomness with N (default: the clock)
          --windowed           play in a window (1280x720, resizable)
          --borderless         play in a borderless window covering the monitor
          --fullscreen         play in exclusive full screen
                               (Alt+Enter or F11 switch between the window and the full-screen kind
                               last chosen, borderless unless --fullscreen was; the choice is remembered)
          --mute               play no sound
          --touch              the mouse acts as one finger on a touch screen
          --no-vsync           draw as fast as possible, whatever the "Frame rate limit" option says
          --screenshot PATH    after --frames frames, save the picture as PNG to PATH and quit
          --frames N           frames to run before the screenshot (default 60), or before quitting
          --record FILE        write the run's input, frame by frame, to FILE
          --replay FILE        play the input of FILE back instead of the devices
                               (with the same --seed, the run is the same)
          --make-replay SCRIPT with --record FILE: play the input script SCRIPT with no window
                               and write its recording to FILE (see tools/replays/README.md)
          --dev                reload the scene's level data when its files change, or on F5
                               (on by default in a debug build run from a source checkout;
                               never while recording or replaying)
          --help               show this text

        Keys: F3 shows the debug overlay (colliders, velocity, frame times).
        """;

    public string? Scene { get; private set; }

    public string? DataDir { get; private set; }

    public int? Seed { get; private set; }

    /// <summary>
    /// Null when no mode option was given, which differs from asking for a window.
    /// </summary>
    public WindowMode? WindowMode { get; private set; }

    public bool Mute { get; private set; }

    public bool Touch { get; private set; }

    public bool VSync { get; private set; } = true;

    public string? ScreenshotPath { get; private set; }

    /// <summary>Frames to run before the screenshot or before quitting; null runs until the window closes.</summary>
    public int? Frames { get; private set; }

    public string? RecordPath { get; private set; }

    public string? ReplayPath { get; private set; }

    /// <summary>A recorded or replayed run: what happens in it must follow from its input and frame times alone, so that the replay is the same run.</summary>
    public bool KeepsToItsInput => RecordPath is not null || ReplayPath is not null;

    /// <summary>An input script to turn into the recording at <see cref="RecordPath"/>, with no window.</summary>
    public string? MakeReplayPath { get; private set; }

    public bool Help { get; private set; }

    /// <summary>Live reload of level data (F5 and file changes), asked for with --dev.</summary>
    public bool Dev { get; private set; }

    /// <summary>
    /// Null after a good parse, otherwise the message for the first fault found.
    /// </summary>
    public string? Error { get; private set; }

    /// <summary>
    /// Options must match exactly, case included, and a value is a separate argument: "--seed=5" is
    /// an unknown option, "--seed 5" is not. If an option with a value is repeated, the last one
    /// counts.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLine();
        // Stopping at the first fault keeps a later one from replacing its message.
        for (var i = 0; i < args.Count && options.Error is null; i++)
        {
            var arg = args[i];
            string Value()
            {
                // Moves the loop's own index on, so the value is not read again as an option. An
                // argument starting with two dashes is taken as the next option: "--scene --mute"
                // reports that --scene needs a value. One dash is accepted, which lets "--seed -5"
                // through.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                options.Error = $"{arg} needs a value";
                return "";
            }
            int Number(int min)
            {
                var text = Value();
                // Value has already reported the missing argument; going on would replace its
                // message with one about an empty number.
                if (options.Error is not null) return 0;
                // Text that is no number and numbers too large for an int fail here just as those
                // below the minimum do, so "--frames 0" is refused with a minimum of 1. The
                // invariant culture reads numbers alike on every system.
                if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min) return n;
                options.Error = $"{arg} needs a whole number of at least {min}, not \"{text}\"";
                return 0;
            }
            switch (arg)
            {
                // Parsing goes on after this, so a fault further along still sets Error beside
                // Help.
                case "--help" or "-h" or "-?": options.Help = true; break;
                case "--scene": options.Scene = Value(); break;
                case "--data-dir": options.DataDir = Value(); break;
                case "--seed": options.Seed = Number(int.MinValue); break;
                // The enum needs its longer name here, because plain WindowMode would mean the
                // property of that name.
                case "--windowed": options.SetMode(Engine.Rendering.WindowMode.Windowed, arg); break;
                case "--borderless": options.SetMode(Engine.Rendering.WindowMode.Borderless, arg); break;
                case "--fullscreen": options.SetMode(Engine.Rendering.WindowMode.Fullscreen, arg); break;
                case "--mute": options.Mute = true; break;
                case "--dev": options.Dev = true; break;
                case "--touch": options.Touch = true; break;
                case "--no-vsync": options.VSync = false; break;
                case "--screenshot": options.ScreenshotPath = Value(); break;
                case "--frames": options.Frames = Number(1); break;
                case "--record": options.RecordPath = Value(); break;
                case "--replay": options.ReplayPath = Value(); break;
                case "--make-replay": options.MakeReplayPath = Value(); break;
                default: options.Error = $"unknown option \"{arg}\" (see --help)"; break;
            }
        }
        // Each check runs while there is no error yet, so a fault from the loop or from an earlier
        // check keeps its message.
        if (options.Error is null && options.RecordPath is not null && options.ReplayPath is not null)
            options.Error = "--record and --replay cannot be used together";
        // The script is the input and --record names the output, so one without the other is
        // refused. With all three options given, the check above has already reported the clash.
        if (options.Error is null && options.MakeReplayPath is not null && (options.RecordPath is null || options.ReplayPath is not null))
            options.Error = "--make-replay needs --record FILE for the recording it makes, and no --replay";
        // A screenshot needs a frame to be taken at: alone it gets 60, while "--frames 10" keeps
        // its 10. With neither option, Frames stays null.
        if (options.Error is null && options.ScreenshotPath is not null) options.Frames ??= 60;
        return options;
    }

    /// <summary>
    /// The same mode given twice is accepted; a second, different one is an error that names the
    /// later option.
    /// </summary>
    private void SetMode(WindowMode mode, string arg)
    {
        if (WindowMode is not null && WindowMode != mode) Error = $"{arg}: choose one of --windowed, --borderless and --fullscreen";
        WindowMode = mode;
    }
}
