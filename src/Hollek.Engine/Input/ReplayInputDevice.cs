namespace Hollek.Engine.Input;

/// <summary>
/// Plays a recording back, one frame per poll. The host runs each frame with
/// <see cref="NextDeltaTime"/> so that the replay takes the recorded run's steps exactly; after the
/// last frame the input stays as it was last.
/// </summary>
public sealed class ReplayInputDevice : IInputDevice
{
    private readonly InputRecording recording;
    private readonly InputSnapshot state = new();
    private int next;

    public ReplayInputDevice(InputRecording recording)
    {
        this.recording = recording;
    }

    public bool Finished => next >= recording.FrameCount;

    /// <summary>The time of the frame the next poll gives; the recorded frames' time, then the last one's.</summary>
    public float NextDeltaTime => recording.FrameCount == 0 ? 0f : PeekDeltaTime(Math.Min(next, recording.FrameCount - 1));

    /// <summary>The player's screen size in the frame the next poll gives: the size to show the replay at.</summary>
    public (int Width, int Height) NextScreenSize => recording.ScreenAt(Math.Min(next, recording.FrameCount - 1));

    public void Poll(InputSnapshot into)
    {
        if (!Finished) InputRecordingCodec.Decode(recording.Line(next++), state);
        into.CopyFrom(state);
    }

    private float PeekDeltaTime(int frame)
    {
        var line = recording.Line(frame);
        var space = line.IndexOf(' ');
        return float.Parse(space < 0 ? line : line[..space], System.Globalization.CultureInfo.InvariantCulture);
    }
}
