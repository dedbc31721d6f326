/*
 * Checks the command line at two levels: the parser is called directly for option values and fault
 * texts, and the built game is started as a process for its exit codes and printed text. The
 * parser hands faults back in Error instead of throwing, so a null Error marks a good line.
 */
using Hollek.Engine.Rendering;

namespace Hollek.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// An option left out stays null rather than taking a default. The seed's -3 is taken as a
    /// value despite its dash, and the same window option may be given twice.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "cave", "--seed", "-3", "--borderless", "--mute" }, "cave", -3, WindowMode.Borderless)]
    [InlineData(new string[0], null, null, null)]
    [InlineData(new[] { "--fullscreen", "--fullscreen" }, null, null, WindowMode.Fullscreen)]
    public void Options_are_read(string[] args, string? scene, int? seed, WindowMode? mode)
    {
        var options = CommandLine.Parse(args);
        Assert.Null(options.Error);
        Assert.Equal(scene, options.Scene);
        Assert.Equal(seed, options.Seed);
        Assert.Equal(mode, options.WindowMode);
    }

    [Fact]
    public void A_screenshot_runs_sixty_frames_unless_told_otherwise()
    {
        Assert.Equal(60, CommandLine.Parse(new[] { "--screenshot", "a.png" }).Frames);
        // The count given with --frames comes before --screenshot here, so the screenshot's 60
        // must not overwrite a count already read.
        Assert.Equal(5, CommandLine.Parse(new[] { "--frames", "5", "--screenshot", "a.png" }).Frames);
        Assert.Null(CommandLine.Parse(Array.Empty<string>()).Frames);
    }

    /// <summary>
    /// The expected texts are fragments, so the wording around them may change. An option's name
    /// does not count as a value: --scene followed by --mute still lacks one.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option \"--bogus\"")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "--mute" }, "--scene needs a value")]
    [InlineData(new[] { "--frames", "0" }, "at least 1")]
    [InlineData(new[] { "--seed", "many" }, "not \"many\"")]
    [InlineData(new[] { "--windowed", "--fullscreen" }, "choose one of")]
    [InlineData(new[] { "--record", "a", "--replay", "b" }, "cannot be used together")]
    [InlineData(new[] { "--make-replay", "walk.script" }, "--make-replay needs --record FILE")]
    public void Faulty_command_lines_say_what_is_wrong(string[] args, string expected)
    {
        Assert.Contains(expected, CommandLine.Parse(args).Error);
    }

    [Fact]
    public void Help_and_faults_need_no_window()
    {
        var help = GameProcess.Run(null, null, "--help");
        Assert.Equal(0, help.ExitCode);
        Assert.Contains("--screenshot PATH", help.Output);
        var wrong = GameProcess.Run(null, null, "--bogus");
        Assert.Equal(64, wrong.ExitCode);
        Assert.Contains("unknown option", wrong.Errors);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_used_is_one_line_and_exit_73_before_any_window()
    {
        // The random name keeps runs at the same time from meeting on one file.
        var file = Path.Combine(Path.GetTempPath(), "hollek-test-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(file, "not a folder");
        try
        {
            // The second folder would lie below the file, so its message must name the file that
            // stands in the way, not just the folder asked for.
            foreach (var (dir, why) in new[] { (file, "it is a file, not a folder"), (Path.Combine(file, "saves"), $"{file} is a file, not a folder") })
            {
                var run = GameProcess.Run(null, null, "--data-dir", dir, "--frames", "1");
                // The whole run is passed as the message, so a wrong exit code shows what the game
                // printed.
                Assert.True(run.ExitCode == 73, run.ToString());
                Assert.Equal($"hollek: cannot use the data folder {dir}: {why}", run.Errors.Trim());
            }
        }
        finally
        {
            File.Delete(file);
        }
    }
}
