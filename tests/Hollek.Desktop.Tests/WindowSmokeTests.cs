/*
 * Runs the game as a separate process on the test display and judges it from outside: by exit
 * code, printed lines, saved screenshots and recordings. Most tests go through Game, which waits
 * for the run to end and keeps the game's data in the test's temporary folder. The record and
 * replay test calls GameProcess.Run itself, because it has to press keys while the game runs.
 * Tests that need exact pictures write a small scene into a TempContent folder and point the game
 * at it through HOLLEK_CONTENT_DIR.
 */
using Hollek.Testing;

namespace Hollek.Desktop.Tests;

/// <summary>
/// Tests of one collection do not run side by side, so the games started here do not compete for
/// the display or for keyboard focus. The display is handed in and outlives each test, which is why
/// Dispose leaves it alone.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    private readonly VirtualDisplay display;
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives each test its own folder, and
    /// no run can pick up another test's pictures, logs or recordings.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hollek-window-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests(VirtualDisplay display)
    {
        this.display = display;
        Directory.CreateDirectory(folder);
    }

    public void Dispose()
    {
        // A folder that cannot be deleted because of an I/O error stays behind rather than failing
        // a test that has passed.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Inside this class the name File means this method, so the framework's class has to be
    /// written out as System.IO.File.
    /// </summary>
    private string File(string name) => Path.Combine(folder, name);

    /// <summary>
    /// Runs within one test share the same data directory, so a later run finds what an earlier one
    /// left there; the sound card test depends on that.
    /// </summary>
    private GameProcess.Result Game(IReadOnlyDictionary<string, string>? environment, params string[] args) =>
        GameProcess.Run(display.Name, environment, args.Concat(new[] { "--data-dir", File("data") }).ToArray());

    [WindowFact]
    public void The_sandbox_draws_a_full_picture_that_changes_while_it_animates()
    {
        var early = Game(null, "--scene", "sandbox", "--screenshot", File("early.png"), "--frames", "10");
        var late = Game(null, "--scene", "sandbox", "--screenshot", File("late.png"), "--frames", "70");
        Assert.True(early.ExitCode == 0, early.ToString());
        Assert.True(late.ExitCode == 0, late.ToString());
        Assert.DoesNotContain("[error]", early.Errors + late.Errors);
        var a = Picture.Load(File("early.png"));
        var b = Picture.Load(File("late.png"));
        Assert.Equal((1280, 720), (a.Width, a.Height));
        Assert.True(a.DistinctColors() > 500, $"{a.DistinctColors()} colours: the picture is nearly blank");
        // DifferenceFrom gives a fraction, so 0.02 asks for more than 2% of the picture to change.
        var moved = a.DifferenceFrom(b);
        Assert.True(moved > 0.02, $"only {moved:P1} of the picture changed between frame 10 and frame 70");
    }

    [WindowFact]
    public void Runic_text_draws_old_permic_glyphs_not_question_marks()
    {
        using var content = TextContent();
        // The three scenes differ only in text and font. The question marks repeat the layout of
        // the real text, six signs, a space and six signs, so a font without the glyphs would give
        // nearly the same picture as "missing".
        Picture Draw(string name, string text, string font)
        {
            content.Scene(name, $$"""
                objects:
                  - { name: Cam, position: [0, 0, -10], components: [Camera: { orthographicSize: 1, backgroundColor: "#000000" }] }
                  - { name: Text, position: [0, 0.5, 0], components: [TextRenderer: { text: "{{text}}", font: {{font}}, size: 0.8, alignment: MiddleCenter }] }
                """);
            // The variable makes the game read the temporary folder, where the scene just written
            // is found.
            var run = Game(new Dictionary<string, string> { ["HOLLEK_CONTENT_DIR"] = content.Root },
                "--scene", name, "--screenshot", File(name + ".png"), "--frames", "3");
            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.DoesNotContain("[error]", run.Errors);
            return Picture.Load(File(name + ".png"));
        }
        var runic = Draw("runic", "HOLLEK ХОЛЛЕК", "runic");
        var latin = Draw("latin", "HOLLEK ХОЛЛЕК", "default");
        var missing = Draw("missing", "?????? ??????", "default");
        // This check is needed beside the next two: an empty picture would also differ from the
        // question marks and from the letters.
        Assert.True(runic.DistinctColors() > 10, "the runic text drew nothing");
        Assert.True(runic.DifferenceFrom(missing) > 0.01, "the runic text looks like question marks");
        Assert.True(runic.DifferenceFrom(latin) > 0.01, "the runic text looks like the Latin and Cyrillic letters");
    }

    [WindowFact]
    public void A_stone_beside_a_lamp_darkens_the_glow_behind_it_with_a_soft_edge_and_leaves_the_rest_as_it_was()
    {
        using var content = TextContent();
        Picture Draw(string name, string stone)
        {
            // 120 pixels to the unit, the lamp at the centre of the picture (640, 360).
            content.Scene(name, $$"""
                objects:
                  - { name: Cam, position: [0, 0, -10], components: [Camera: { orthographicSize: 3, backgroundColor: "#000000" }] }
                  - { name: Lamp, components: [Light2D: { radius: 3, sourceRadius: 0.1 }] }
                {{stone}}
                """);
            var run = Game(new Dictionary<string, string> { ["HOLLEK_CONTENT_DIR"] = content.Root },
                "--scene", name, "--screenshot", File(name + ".png"), "--frames", "3");
            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.DoesNotContain("[error]", run.Errors);
            return Picture.Load(File(name + ".png"));
        }
        var plain = Draw("plain", "");
        // The two leading spaces make the stone an item of the objects list, in line with Cam and
        // Lamp. It covers x 0.8 to 1.2 and y -0.2 to 0.2, just right of the lamp.
        var shadowed = Draw("shadowed", "  - { name: Stone, position: [1, 0], components: [SoftShadowRenderer: { extentsMin: [-0.2, -0.2], extentsMax: [0.2, 0.2] }] }");
        // Turns scene units into a pixel: 720 pixels over a height of 2 * 3 units give 120 to the
        // unit, and y is subtracted because picture rows count downwards. The point (2, 0.63)
        // becomes pixel (880, 285).
        int Red(Picture p, float x, float y) => p[640 + (int)(x * 120f), 360 - (int)(y * 120f)].R;
        var lit = Red(plain, 2f, 0f);
        Assert.True(lit > 30, $"the lamp barely glows two units out ({lit})");
        // The point left of the lamp is compared with the lit one on the right, as both lie two
        // units from the lamp. Neither it nor the point above is behind the stone, so they may
        // differ by 3 levels at most.
        Assert.InRange(Red(shadowed, -2f, 0f), lit - 3, lit + 3);
        Assert.InRange(Red(shadowed, 0f, 2f), Red(plain, 0f, 2f) - 3, Red(plain, 0f, 2f) + 3);
        var behind = Red(shadowed, 2f, 0f);
        Assert.True(behind < lit / 4, $"behind the stone {behind}, in the open {lit}");
        // The dark core ends 0.5 units out from the axis two units away; the soft edge runs on to about 0.77.
        var edge = Red(shadowed, 2f, 0.63f);
        // The ray from the lamp's centre past the stone's near corner (0.8, 0.2) reaches 2 * 0.2 /
        // 0.8 = 0.5 at x = 2. Height 0.63 is about midway through the soft edge, so it must be
        // brighter than the core yet darker than without the stone.
        Assert.InRange(edge, behind + 4, Red(plain, 2f, 0.63f) - 4);
    }

    [WindowFact]
    public void A_replay_with_the_same_seed_ends_where_the_recorded_run_ended()
    {
        // Stays false when either xdotool call fails. The runs are then still compared, but
        // without a walk in them.
        var walked = false;
        var recorded = GameProcess.Run(display.Name, null, game =>
        {
            // Keys sent before the game has drawn its first frame are lost: wait for its own word that it is up.
            Assert.True(game.WaitForLine(ReadyLine, TimeSpan.FromSeconds(60)), "the game never said it was ready");
            // Hold the right arrow for a moment when the machine has xdotool (.ci/run installs it).
            walked = GameProcess.Tool(display.Name, "xdotool", "search", "--sync", "--name", "^Hollek", "windowfocus", "--sync")
                && GameProcess.Tool(display.Name, "xdotool", "keydown", "Right", "sleep", "0.4", "keyup", "Right");
            // The keys are in the window's queue, not yet in the run: a game slowed by a busy machine
            // may end before the frame that reads them. Wait for its word that it saw the key let go.
            if (walked) Assert.True(game.WaitForLine(LetGoLine, TimeSpan.FromSeconds(60)), "the game never saw the right arrow let go");
            // The recorded run has no --frames limit, so this call is what ends it; the exit code
            // 0 below shows that it still shut down in order.
            GameProcess.Terminate(game.Process);
        }, "--scene", "sandbox", "--seed", "11", "--record", File("run.txt"), "--data-dir", File("data"));
        Assert.True(recorded.ExitCode == 0, recorded.ToString());
        // Nothing in the test stops the replay, so it has to end by itself. Scene and seed must
        // match those of the recorded run.
        var replayed = Game(null, "--scene", "sandbox", "--seed", "11", "--replay", File("run.txt"));
        Assert.True(replayed.ExitCode == 0, replayed.ToString());
        var end = EndOf(recorded.Output);
        Assert.Equal(end, EndOf(replayed.Output));
        // Two runs in which nobody moved would also end alike, so after a key press the end must
        // not read x=0.8. The space after the number keeps a value such as 0.85 from matching.
        if (walked) Assert.DoesNotContain("x=0.8 ", end);
    }

    [WindowFact]
    public void A_replay_shows_the_run_at_the_size_of_the_players_window_and_follows_it_when_it_changed()
    {
        // Each size is given on one line and holds for the 30 plain lines after it: frames 1 to 31
        // are 960x540 and frames 32 to 62 are 800x600. Stopping at frame 5 and at frame 55
        // therefore lands well inside each part.
        var still = string.Concat(Enumerable.Repeat("0.016666668\n", 30));
        System.IO.File.WriteAllText(File("sized.rec"), $"hollek-input 1\n0.016666668 screen=960x540\n{still}0.016666668 screen=800x600\n{still}");
        foreach (var (frames, width, height) in new[] { ("5", 960, 540), ("55", 800, 600) })
        {
            var run = Game(null, "--scene", "sandbox", "--replay", File("sized.rec"), "--screenshot", File("sized.png"), "--frames", frames);
            Assert.True(run.ExitCode == 0, run.ToString());
            var picture = Picture.Load(File("sized.png"));
            Assert.Equal((width, height), (picture.Width, picture.Height));
        }
    }

    [WindowFact]
    public void A_damaged_recording_ends_the_start_with_the_file_and_the_line_at_fault()
    {
        System.IO.File.WriteAllText(File("cut.rec"), "hollek-input 1\n0.016666668 +Right\n0.0166");
        var run = Game(null, "--scene", "sandbox", "--replay", File("cut.rec"));
        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"hollek: {File("cut.rec")}: line 3 (frame 2): the file ends inside this line: it was cut short", run.Errors);
    }

    [WindowFact]
    public void Without_a_sound_card_the_game_says_once_that_it_runs_silent_and_raylib_keeps_its_chatter_to_itself()
    {
        // Only the second run is judged. The first is there to leave a log in the shared data
        // directory, which the last check expects to find as hollek.log.1 after another start.
        Game(null, "--scene", "game", "--frames", "5");
        var second = Game(null, "--scene", "game", "--frames", "5");
        Assert.True(second.ExitCode == 0, second.ToString());
        var all = second.Output + second.Errors;
        Assert.DoesNotContain("INFO:", all);
        Assert.DoesNotContain("ALSA lib", all);
        // The machine under test may have a sound card; without one the line is there exactly once.
        Assert.True(all.Split('\n').Count(l => l.Contains("No audio device")) <= 1, all);
        Assert.Contains("Hollek is up", System.IO.File.ReadAllText(File("data/hollek.log.1")));
    }

    [WindowFact]
    public void A_scene_that_does_not_exist_ends_the_game_with_exit_code_2()
    {
        var run = Game(null, "--scene", "no_such_scene", "--frames", "2");
        // A missing scene has its own exit code, apart from the 1 that a damaged recording gives.
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("[error] No scene \"no_such_scene\"", run.Errors);
    }

    /// <summary>
    /// Names the scene too, so it fits only runs started with --scene sandbox.
    /// </summary>
    private const string ReadyLine = "Hollek is up: scene sandbox";

    private const string LetGoLine = "Wanderer let go at";

    /// <summary>The sandbox walker's last words: where it ended and after how many frames.</summary>
    private static string EndOf(string output) =>
        output.Split('\n').Single(l => l.StartsWith("Wanderer ended at", StringComparison.Ordinal)).Trim();

    /// <summary>A content folder with the game's fonts and project and nothing else.</summary>
    private static TempContent TextContent()
    {
        // The caller owns the returned folder and must dispose it. Scenes are left out on purpose:
        // each test writes its own.
        var real = GameContent;
        var content = new TempContent(System.IO.File.ReadAllText(Path.Combine(real, "project.yaml")));
        foreach (var font in Directory.EnumerateFiles(Path.Combine(real, "fonts")))
        {
            var target = Path.Combine(content.Root, "fonts", Path.GetFileName(font));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            System.IO.File.Copy(font, target);
        }
        return content;
    }

    private static string GameContent
    {
        get
        {
            // Climbs from the test binaries to the nearest folder that holds content/project.yaml,
            // so the depth of the build output does not matter; past the root it throws.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (System.IO.File.Exists(Path.Combine(dir.FullName, "content", "project.yaml"))) return Path.Combine(dir.FullName, "content");
            throw new DirectoryNotFoundException("No content folder above the tests.");
        }
    }
}
