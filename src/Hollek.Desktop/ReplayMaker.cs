using System.Globalization;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Input;

namespace Hollek.Desktop;

/// <summary>
/// Makes a recording from an input script with no window and no wall clock (<c>--make-replay</c>):
/// the scene and seed the script names, every frame at the fixed step, the input as the script
/// plays it. The same script always gives the same recording, in a few seconds.
/// </summary>
internal static class ReplayMaker
{
    public static int Run(string scriptPath, string recordPath, string? dataDir)
    {
        var script = InputScript.Load(scriptPath);
        using var host = new HeadlessHost(seed: script.Seed, dataFolder: dataDir);
        var recording = new InputRecording();
        host.Runtime.GetSystem<InputSystem>().Recording = recording;
        host.LoadScene(script.Scene);
        script.Play(host);
        recording.Save(recordPath);
        foreach (var problem in host.Log.Lines(LogLevel.Error)) Console.Error.WriteLine("[error] " + problem);
        var scene = host.Runtime.Scenes.ActiveScene.Name;
        var wanderer = host.Runtime.FindGameObject("Hollek")?.Transform.Position;
        var where = wanderer is { } p ? string.Create(CultureInfo.InvariantCulture, $" at x={p.X:0.##} y={p.Y:0.##}") : "";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Recorded {recording.FrameCount} frames ({script.Seconds:0.#} s of scene {script.Scene}, seed {script.Seed}) to {Path.GetFullPath(recordPath)}; the run ended in scene {scene}{where}"));
        return 0;
    }
}
