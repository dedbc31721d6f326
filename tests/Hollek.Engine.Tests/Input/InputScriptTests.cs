/*
 * Parses short input scripts and plays one against the host, reading the axes once per frame to
 * see what a game would see. Refused scripts are judged by the start of their message.
 */
using Hollek.Engine.Input;

namespace Hollek.Engine.Tests.Input;

public sealed class InputScriptTests : InputTest
{
    [Fact]
    public void A_script_plays_its_holds_for_their_time_and_a_tap_for_one_frame()
    {
        var script = InputScript.Parse("""
            scene somewhere   # the host has it loaded
            seed 7
            hold Horizontal -1 for 0.5s
            wait 0.25
            tap SpiritWorld
            press Horizontal
            wait 1
            release Horizontal
            """);
        Assert.Equal(("somewhere", 7), (script.Scene, script.Seed));
        // Only the hold and the waits take time: 0.5 + 0.25 + 1 = 1.75 s, which is 105 frames at
        // 60 a second.
        Assert.Equal(1.75f, script.Seconds, 4);
        var frames = new List<(float Horizontal, bool Spirit)>();
        script.Play(Host, () => frames.Add((Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("SpiritWorld") != 0f)));
        Assert.Equal(105, frames.Count);
        Assert.All(frames.Take(30), f => Assert.Equal(-1f, f.Horizontal));
        // The tap follows 30 frames of hold and 15 of wait, so it shows at index 45, the same
        // frame the press begins.
        Assert.Equal(new[] { 45 }, frames.Select((f, i) => (f, i)).Where(x => x.f.Spirit).Select(x => x.i));
        Assert.All(frames.Skip(45), f => Assert.Equal(1f, f.Horizontal));
    }

    /// <summary>
    /// Blank lines count towards the line number, and a missing scene belongs to no line.
    /// </summary>
    [Theory]
    [InlineData("seed 7\nwait 1", "the script names no scene")]
    [InlineData("scene a\nwait -1", "line 2: a duration of -1")]
    [InlineData("scene a\n\nhold Horizontal 1 2", "line 3: \"hold Horizontal 1 2\" is none of")]
    [InlineData("scene a\nseed seven", "line 2:")]
    public void A_faulty_script_is_refused_naming_the_line(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.StartsWith(message, e.Message);
    }
}
