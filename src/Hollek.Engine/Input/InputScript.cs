using System.Globalization;
using Hollek.Engine.Hosting;

namespace Hollek.Engine.Input;

/// <summary>
/// A short, readable plan of a run's input: the scene and seed it starts with, then timed holds and
/// taps of named inputs (the axes of content/input.yaml, or keys and buttons by name). Played on a
/// <see cref="HeadlessHost"/> it makes the same run every time, so a recording can be made again
/// from it in seconds when the level changes. One command a line; <c>#</c> starts a comment:
/// <code>
/// scene game
/// seed 7
/// hold Horizontal 1 for 2.5    # press, wait 2.5 s, let go
/// press Horizontal 1           # held until released
/// wait 13.2
/// tap SpiritWorld              # down for exactly the next frame
/// release Horizontal
/// </code>
/// </summary>
public sealed class InputScript
{
    private readonly List<Step> steps = new();

    private InputScript(string scene, int seed)
    {
        Scene = scene;
        Seed = seed;
    }

    public string Scene { get; }

    public int Seed { get; }

    /// <summary>Seconds the script runs for at the host's frame time (holds and waits add up).</summary>
    public float Seconds => steps.Sum(s => s.Seconds);

    public static InputScript Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (FormatException e)
        {
            throw new FormatException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>Reads a script; a fault throws <see cref="FormatException"/> naming the line.</summary>
    public static InputScript Parse(string text)
    {
        string? scene = null;
        int? seed = null;
        var pending = new List<Step>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var words = lines[i].Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            try
            {
                switch (words[0])
                {
                    case "scene":
                        scene = Single(words);
                        break;
                    case "seed":
                        seed = int.Parse(Single(words), NumberStyles.Integer, CultureInfo.InvariantCulture);
                        break;
                    default:
                        pending.Add(Step.Parse(words));
                        break;
                }
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                throw new FormatException($"line {i + 1}: {e.Message}");
            }
        }
        if (scene is null) throw new FormatException("the script names no scene (a line \"scene NAME\")");
        var script = new InputScript(scene, seed ?? HeadlessHost.DefaultSeed);
        script.steps.AddRange(pending);
        return script;
    }

    /// <summary>Plays the steps on the host, which has loaded <see cref="Scene"/>; <paramref name="afterFrame"/> runs after every frame.</summary>
    public void Play(HeadlessHost host, Action? afterFrame = null)
    {
        foreach (var step in steps) step.Apply(host, afterFrame);
    }

    private static string Single(string[] words) =>
        words.Length == 2 ? words[1] : throw new FormatException($"\"{words[0]}\" takes one value");

    private sealed record Step(string Command, string Input, float Value, float Seconds)
    {
        public static Step Parse(string[] w)
        {
            switch (w[0])
            {
                case "wait" when w.Length == 2:
                    return new Step("wait", "", 0f, Duration(w[1]));
                case "release" when w.Length == 2:
                    return new Step("release", w[1], 0f, 0f);
                case "press" or "tap" when w.Length is 2 or 3:
                    return new Step(w[0], w[1], w.Length == 3 ? Number(w[2]) : 1f, 0f);
                case "hold" when w.Length is 4 && w[2] == "for":
                    return new Step("hold", w[1], 1f, Duration(w[3]));
                case "hold" when w.Length is 5 && w[3] == "for":
                    return new Step("hold", w[1], Number(w[2]), Duration(w[4]));
                default:
                    throw new FormatException(
                        $"\"{string.Join(' ', w)}\" is none of: scene NAME, seed N, press INPUT [VALUE], release INPUT, tap INPUT [VALUE], hold INPUT [VALUE] for SECONDS, wait SECONDS");
            }
        }

        public void Apply(HeadlessHost host, Action? afterFrame)
        {
            switch (Command)
            {
                case "press":
                    host.Hold(Input, Value);
                    break;
                case "release":
                    host.Release(Input);
                    break;
                case "tap":
                    host.Tap(Input, Value);
                    break;
                case "hold":
                    host.Hold(Input, Value);
                    Run(host, afterFrame);
                    host.Release(Input);
                    break;
                default:
                    Run(host, afterFrame);
                    break;
            }
        }

        private void Run(HeadlessHost host, Action? afterFrame)
        {
            var frames = (int)MathF.Round(Seconds / host.FrameTime);
            for (var i = 0; i < frames; i++)
            {
                host.RunFrames(1);
                afterFrame?.Invoke();
            }
        }

        private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

        private static float Duration(string text)
        {
            var seconds = Number(text.EndsWith('s') ? text[..^1] : text);
            return seconds >= 0f ? seconds : throw new FormatException($"a duration of {text}");
        }
    }
}
