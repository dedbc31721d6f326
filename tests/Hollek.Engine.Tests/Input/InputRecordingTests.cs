/*
 * Tests that recorded input can be saved as text and replayed with the same result, and that
 * damaged or oversized recordings are refused with a clear message. A recording is attached to the
 * input system before frames run, turned into text, parsed again and played through a
 * ReplayInputDevice. The replay is compared frame by frame with what the first run showed.
 */
using System.Globalization;
using Hollek.Engine.Hosting;
using Hollek.Engine.Input;

namespace Hollek.Engine.Tests.Input;

public sealed class InputRecordingTests : InputTest
{
    /// <summary>Everything the game can read of one frame, as text to compare.</summary>
    private static string Observe(HeadlessHost host)
    {
        var input = host.Runtime.GetSystem<InputSystem>();
        var touches = string.Join(";", input.Touches.Select(t => $"{t.Id}:{t.Position}:{t.Delta}:{t.Phase}"));
        // The R format writes enough digits to tell any two different floats apart, so equal texts
        // mean equal times and axis values.
        return string.Create(CultureInfo.InvariantCulture,
            $"{host.Runtime.Clock.UnscaledTime:R} h={input.GetAxis("Horizontal"):R}/{input.GetAxisRaw("Horizontal"):R} s={input.GetKeyDown(Key.Space)} m={input.MousePosition}/{input.GetMouseButtonDown(MouseButton.Left)} pad={input.GetButton(GamepadButton.FaceDown)} {touches} {input.ScreenSize}");
    }

    [Fact]
    public void A_recorded_run_saved_as_text_replays_frame_for_frame()
    {
        var recording = new InputRecording();
        Input.Recording = recording;
        var seen = new List<string>();
        // Runs one frame of the given length and notes what the game could read in it. The lengths
        // vary from call to call, so a replay that assumed a fixed step would show other times.
        void Frame(float dt)
        {
            Host.FrameTime = dt;
            Host.RunFrames(1);
            seen.Add(Observe(Host));
        }

        Host.SetScreenSize(1280, 720);
        Host.Hold("Right");
        Frame(1f / 60f);
        Frame(1f / 61f);
        Host.Tap("Space");
        Host.Hold("Pad.LeftStickX", -0.73f);
        Host.PointerDown(10.5f, 20.25f);
        Frame(0.0123f);
        Host.Release("Right");
        Host.TouchDown(4, 300, 200);
        Host.Hold("Pad.FaceDown");
        Frame(1f / 30f);
        Host.TouchMove(4, 310.125f, 190);
        Host.PointerUp();
        Frame(1f / 60f);
        Host.TouchUp(4);
        Host.Input.MousePresent = false;
        Frame(1f / 60f);
        // Nothing changes before this frame, so the replay must carry the held stick and pad
        // button over by itself.
        Frame(1f / 60f);

        var text = recording.ToText();
        using var replayHost = new HeadlessHost(Content.Root);
        var replay = new ReplayInputDevice(InputRecording.Parse(text));
        replayHost.Runtime.GetSystem<InputSystem>().Device = replay;
        var replayed = new List<string>();
        while (!replay.Finished)
        {
            // The delta time is read before the tick, because the tick polls the device and moves
            // it on to the next frame.
            replayHost.Runtime.Tick(replay.NextDeltaTime);
            replayed.Add(Observe(replayHost));
        }

        Assert.Equal(seen, replayed);
        // Seven frames fit in so little text only if a line holds the changes of its frame and not
        // the whole state.
        Assert.True(text.Length < 400, text);
    }

    [Theory]
    [InlineData("hollek-input 1\n0.016 +Space\n0.016 +Spacebar\n", "line 3 (frame 2): \"+Spacebar\" is not an input change")]
    [InlineData("hollek-input 1\nfast\n", "line 2 (frame 1): \"fast\" is not a number")]
    [InlineData("0.016 +Space\n", "line 1: an input recording starts with \"hollek-input 1\"")]
    [InlineData("hollek-input 1\n0.016 -touch3\n", "line 2 (frame 1): \"-touch3\" lifts a finger that is not down")]
    [InlineData("hollek-input 1\n0.016 screen=1920x99999\n", "line 2 (frame 1): \"screen=1920x99999\" is no screen (each side 0 to 16384 pixels)")]
    [InlineData("hollek-input 1\n0.016 +Space\n0.01", "line 3 (frame 2): the file ends inside this line: it was cut short")]
    [InlineData("hollek-input 1", "line 1: the file ends inside this line: it was cut short")]
    [InlineData("hollek-inp", "line 1: an input recording starts with \"hollek-input 1\"")]
    [InlineData("", "line 1: an input recording starts with \"hollek-input 1\"")]
    public void A_damaged_recording_names_the_line_at_fault(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => InputRecording.Parse(text));
        Assert.Equal(message, e.Message);
        var file = Path.Combine(Content.Root, "damaged.rec");
        File.WriteAllText(file, text);
        // Load reports the same message as Parse with the file's path in front.
        Assert.Equal($"{file}: {message}", Assert.Throws<FormatException>(() => InputRecording.Load(file)).Message);
    }

    [Fact]
    public void A_file_larger_than_any_recording_is_refused_by_name_without_being_read_whole()
    {
        var file = Path.Combine(Content.Root, "huge.rec");
        using (var stream = File.Create(file))
        {
            stream.Write(System.Text.Encoding.UTF8.GetBytes(InputRecording.Header + "\n"));
            // Grows the file to one byte over the limit without writing the content, and the using
            // block closes it before Load opens it.
            stream.SetLength(InputRecording.MaxFileBytes + 1L);
        }

        var e = Assert.Throws<FormatException>(() => InputRecording.Load(file));
        Assert.Equal($"{file}: larger than 32 MiB (some ten hours of play): not a recording", e.Message);
    }

    [Fact]
    public void A_recording_of_exactly_the_largest_size_is_read()
    {
        var file = Path.Combine(Content.Root, "largest.rec");
        var frame = "0.016666668\n";
        var header = InputRecording.Header + "\n";
        var frames = (InputRecording.MaxFileBytes - header.Length) / frame.Length;
        // Blank lines fill what whole frames cannot. With a limit of 32 MiB and a header line of
        // 15 bytes, 33554417 bytes remain: 2796201 frames of 12 bytes and 5 blank lines, which
        // must not count as frames.
        var padding = InputRecording.MaxFileBytes - header.Length - frames * frame.Length;
        File.WriteAllText(file, header + new string('\n', padding) + string.Concat(Enumerable.Repeat(frame, frames)));

        Assert.Equal(frames, InputRecording.Load(file).FrameCount);
    }

    [Fact]
    public void A_recording_keeps_the_screen_size_of_every_frame_through_its_text()
    {
        var recording = new InputRecording();
        Input.Recording = recording;
        Host.SetScreenSize(1920, 1080);
        Host.RunFrames(3);
        Host.SetScreenSize(800, 600);
        Host.RunFrames(2);

        var read = InputRecording.Parse(recording.ToText());
        (int, int)[] expected = { (1920, 1080), (1920, 1080), (1920, 1080), (800, 600), (800, 600) };
        Assert.Equal(expected, Enumerable.Range(0, 5).Select(recording.ScreenAt));
        Assert.Equal(expected, Enumerable.Range(0, 5).Select(read.ScreenAt));
        var replay = new ReplayInputDevice(read);
        var shown = new List<(int, int)>();
        var state = new InputSnapshot();
        while (!replay.Finished)
        {
            // Read before Poll, which fills the state from this frame and then advances; the check
            // below ties the two together.
            shown.Add(replay.NextScreenSize);
            replay.Poll(state);
            Assert.Equal(shown[^1], (state.ScreenWidth, state.ScreenHeight));
        }
        Assert.Equal(expected, shown);
    }
}
