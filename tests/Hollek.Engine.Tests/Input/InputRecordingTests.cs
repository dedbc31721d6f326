/*
 * Records a run of input, saves it as text and replays it in a second host, expecting the same
 * readings in each frame. Observe turns what a host reports into one line of text, and the two
 * lists of lines are compared. The replay takes both its input and its frame times from the
 * recording, since smoothing depends on both. A second test covers the messages for text that
 * cannot be parsed.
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
        // The R format writes floats so that they read back exactly, which keeps small drift in
        // time or smoothing from being rounded away.
        return string.Create(CultureInfo.InvariantCulture,
            $"{host.Runtime.Clock.UnscaledTime:R} h={input.GetAxis("Horizontal"):R}/{input.GetAxisRaw("Horizontal"):R} s={input.GetKeyDown(Key.Space)} m={input.MousePosition}/{input.GetMouseButtonDown(MouseButton.Left)} pad={input.GetButton(GamepadButton.FaceDown)} {touches} {input.ScreenSize}");
    }

    [Fact]
    public void A_recorded_run_saved_as_text_replays_frame_for_frame()
    {
        var recording = new InputRecording();
        // Recording has to be switched on before the first frame, or the replay would start short
        // of it.
        Input.Recording = recording;
        var seen = new List<string>();
        // Runs one frame of the given length. The lengths differ on purpose of the comparison: a
        // lost or rounded one would change UnscaledTime.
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
        Frame(1f / 60f);

        var text = recording.ToText();
        using var replayHost = new HeadlessHost(Content.Root);
        // The replay is parsed from the text, not taken from the recording object, so anything the
        // text leaves out shows up as a difference.
        var replay = new ReplayInputDevice(InputRecording.Parse(text));
        replayHost.Runtime.GetSystem<InputSystem>().Device = replay;
        var replayed = new List<string>();
        while (!replay.Finished)
        {
            // NextDeltaTime belongs to the frame about to run, so it is read before Tick moves the
            // replay on.
            replayHost.Runtime.Tick(replay.NextDeltaTime);
            replayed.Add(Observe(replayHost));
        }

        Assert.Equal(seen, replayed);
        Assert.True(text.Length < 400, text);
    }

    [Theory]
    [InlineData("hollek-input 1\n0.016 +Space\n0.016 +Spacebar\n", "line 3: \"+Spacebar\" is not an input change")]
    [InlineData("hollek-input 1\nfast\n", "line 2: \"fast\" is not a number")]
    [InlineData("0.016 +Space\n", "line 1: an input recording starts with \"hollek-input 1\"")]
    [InlineData("hollek-input 1\n0.016 -touch3\n", "line 2: \"-touch3\" lifts a finger that is not down")]
    public void A_damaged_recording_names_the_line_at_fault(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => InputRecording.Parse(text));
        Assert.Equal(message, e.Message);
    }
}
