using System.Globalization;
using System.Numerics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Rendering;
using Hollek.Game.Core;
using Hollek.Game.Player;

namespace Hollek.Game.Tests.Level;

/// <summary>Every scene of content/scenes with a wanderer in it: walked to either end, he stops with his whole body in the picture, or an end trigger takes him elsewhere.</summary>
public sealed class SceneEndsTests
{
    private const float WalkSeconds = 90f;

    /// <summary>Both ends of every scene that places the wanderer.</summary>
    public static TheoryData<string, int> Ends()
    {
        var data = new TheoryData<string, int>();
        using var host = new HeadlessHost();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(host.Runtime.Content.Root, "scenes"), "*.yaml").Order(StringComparer.Ordinal))
        {
            if (!File.ReadAllText(file).Contains("template: hollek", StringComparison.Ordinal)) continue;
            data.Add(Path.GetFileNameWithoutExtension(file), -1);
            data.Add(Path.GetFileNameWithoutExtension(file), 1);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Ends))]
    public void Walking_to_an_end_keeps_the_wanderer_inside_the_view(string scene, int direction)
    {
        using var host = new HeadlessHost();
        host.LoadScene(scene);
        host.RunFrames(2);
        var hollek = HollekMarker.Instance!;
        // The ends are the point, not what lies in wait on the way: a zombie's catch would start him over.
        Hollek.Game.Player.Death.HollekDeath.Instance!.immuneToDeath = true;
        host.Hold("Horizontal", direction);
        var lastX = hollek.Transform.Position.X;
        var still = 0;
        var left = host.RunUntil(() =>
        {
            if (host.Runtime.Scenes.ActiveScene.Name != scene || !EngineLive(hollek)) return true;
            var x = hollek.Transform.Position.X;
            // A reveal holds him while it shows what lies ahead; only a stop of his own is an end.
            var held = InputManager.Instance is { DisabledControls: true };
            still = MathF.Abs(x - lastX) < 0.001f && !held ? still + 1 : 0;
            lastX = x;
            return still > 60;
        }, WalkSeconds);
        Assert.True(left, $"after {WalkSeconds} s the wanderer was still walking in {scene}, at x={lastX}");
        if (host.Runtime.Scenes.ActiveScene.Name != scene || !EngineLive(hollek)) return;
        // The camera's damping needs a moment to come to rest.
        host.RunSeconds(3f);
        var camera = Engine.Rendering.Camera.FindMain(host.Runtime)!;
        var (min, max) = (camera.ViewMin, camera.ViewMin + camera.ViewSize);
        var body = hollek.GetComponentInChildren<SpriteRenderer>()!.Bounds;
        var text = string.Create(CultureInfo.InvariantCulture,
            $"in {scene}, walking {(direction < 0 ? "left" : "right")}, he stopped with his body at x {body.Min.X:0.00} … {body.Max.X:0.00} and the view at x {min.X:0.00} … {max.X:0.00}");
        Assert.True(body.Min.X >= min.X && body.Max.X <= max.X && body.Min.Y >= min.Y && body.Max.Y <= max.Y, text);
    }

    private static bool EngineLive(HollekMarker hollek) => Engine.Scenes.EngineObject.IsLive(hollek);
}
