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

    /// <summary>About 12 bytes a frame: some ten hours of play at 60 frames a second.</summary>
    public const int MaxFileBytes = 32 * 1024 * 1024;

    private readonly List<string> lines = new();
    private readonly List<(int Frame, int Width, int Height)> screens = new();
    private readonly InputSnapshot last = new();
    private readonly StringBuilder line = new();

    public int FrameCount => lines.Count;

    /// <summary>Appends a frame: the time it lasted and the input it saw.</summary>
    public void Add(float deltaTime, InputSnapshot state)
    {
        line.Clear();
        InputRecordingCodec.Encode(line, deltaTime, last, state);
        NoteScreen(state);
        lines.Add(line.ToString());
        last.CopyFrom(state);
    }

    internal string Line(int frame) => lines[frame];

    /// <summary>The size of the player's screen at a frame (from 0); 0 × 0 before any device told it.</summary>
    public (int Width, int Height) ScreenAt(int frame)
    {
        var size = (0, 0);
        foreach (var change in screens)
        {
            if (change.Frame > frame) break;
            size = (change.Width, change.Height);
        }
        return size;
    }

    /// <summary>Keeps the frames where the screen changed size, so that a replay can show the run at the size it was played.</summary>
    private void NoteScreen(InputSnapshot state)
    {
        var before = screens.Count > 0 ? screens[^1] : default;
        if (state.ScreenWidth != before.Width || state.ScreenHeight != before.Height)
            screens.Add((lines.Count, state.ScreenWidth, state.ScreenHeight));
    }

    public string ToText()
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var l in lines) text.Append(l).Append('\n');
        return text.ToString();
    }

    public void Save(string path) => AtomicFile.WriteAllText(path, ToText());

    /// <summary>
    /// Reads a recording file. A recording is a file from outside: one larger than
    /// <see cref="MaxFileBytes"/> is refused before it is all read, and every fault names the file.
    /// </summary>
    /// <exception cref="FormatException">The file is too large or not a recording; the message names the file and the line.</exception>
    /// <exception cref="IOException">The file cannot be read; the message names the file.</exception>
    public static InputRecording Load(string path)
    {
        string text;
        try
        {
            text = ReadAtMost(path, MaxFileBytes);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException($"{path}: {e.Message}", e);
        }
        try
        {
            return Parse(text);
        }
        catch (FormatException e)
        {
            throw new FormatException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Reads a saved recording; a fault throws <see cref="FormatException"/> naming the line and its
    /// frame (frames count from 1, the line after the header). Every line is saved with its line end,
    /// so a last line without one is a file cut short, which would replay a shorter run unnoticed.
    /// </summary>
    public static InputRecording Parse(string text)
    {
        var all = text.Split('\n');
        if (all[0].TrimEnd('\r') != Header)
            throw new FormatException($"line 1: an input recording starts with \"{Header}\"");
        if (!text.EndsWith('\n'))
            throw new FormatException($"line {all.Length}{FrameOf(all.Length)}: the file ends inside this line: it was cut short");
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
                throw new FormatException($"line {i + 1} (frame {recording.lines.Count + 1}): {e.Message}");
            }
            recording.NoteScreen(check);
            recording.lines.Add(l);
        }
        recording.last.CopyFrom(check);
        return recording;
    }

    /// <summary>The frame a line holds, for the header's line none.</summary>
    private static string FrameOf(int line) => line > 1 ? $" (frame {line - 1})" : "";

    private static string ReadAtMost(string path, int maxBytes)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = file.Read(chunk)) > 0)
        {
            if (bytes.Length + read > maxBytes)
                throw new FormatException($"{path}: larger than {maxBytes / (1024 * 1024)} MiB (some ten hours of play): not a recording");
            bytes.Write(chunk, 0, read);
        }
        return Encoding.UTF8.GetString(bytes.GetBuffer(), 0, (int)bytes.Length);
    }
}
