using System.Text;
using Hollek.Engine.Storage;

namespace Hollek.Engine.Input;

/// <summary>
/// A run's input, frame by frame, with each frame's time: what a replay needs to play the run
/// again exactly. Kept as the text it is saved as: a header line, then one line per frame holding
/// the frame time and what changed since the frame before (see <see cref="InputRecordingCodec"/>),
/// so an hour of play is mostly short lines of frame times.
/// </summary>
public sealed class InputRecording
{
    public const string Header = "hollek-input 1";

    private readonly List<string> lines = new();
    private readonly InputSnapshot last = new();
    private readonly StringBuilder line = new();

    public int FrameCount => lines.Count;

    /// <summary>Appends a frame: the time it lasted and the input it saw.</summary>
    public void Add(float deltaTime, InputSnapshot state)
    {
        line.Clear();
        InputRecordingCodec.Encode(line, deltaTime, last, state);
        lines.Add(line.ToString());
        last.CopyFrom(state);
    }

    internal string Line(int frame) => lines[frame];

    public string ToText()
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var l in lines) text.Append(l).Append('\n');
        return text.ToString();
    }

    public void Save(string path) => AtomicFile.WriteAllText(path, ToText());

    public static InputRecording Load(string path) => Parse(File.ReadAllText(path));

    /// <summary>Reads a saved recording; a fault throws <see cref="FormatException"/> naming the line.</summary>
    public static InputRecording Parse(string text)
    {
        var all = text.Split('\n');
        if (all.Length == 0 || all[0].TrimEnd('\r') != Header)
            throw new FormatException($"line 1: an input recording starts with \"{Header}\"");
        var recording = new InputRecording();
        var check = new InputSnapshot();
        for (var i = 1; i < all.Length; i++)
        {
            var l = all[i].TrimEnd('\r');
            if (l.Length == 0) continue;
            try
            {
                InputRecordingCodec.Decode(l, check);
            }
            catch (FormatException e)
            {
                throw new FormatException($"line {i + 1}: {e.Message}");
            }
            recording.lines.Add(l);
        }
        recording.last.CopyFrom(check);
        return recording;
    }
}
