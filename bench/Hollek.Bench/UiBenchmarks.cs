using BenchmarkDotNet.Attributes;
using Hollek.Engine;
using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Bench;

/// <summary>
/// One frame of a full menu: 52 buttons with labels under canvas groups (the artifact collection),
/// input polled with the game's axes, the mouse moving over the grid each frame and an arrow key
/// navigating. What a paused game costs while the player browses.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private const string Axes = """
        axes:
          Horizontal: { positive: [Right, D], negative: [Left, A], gamepadAxis: LeftStickX, deadZone: 0.2, snap: true }
          Vertical: { positive: [Up, W], negative: [Down, S], gamepadAxis: LeftStickY, deadZone: 0.2, snap: true }
          SpiritWorld: { positive: [Space, E, Pad.FaceDown] }
          Fire: { positive: [LeftShift, F, Pad.FaceRight], gamepadAxis: RightTrigger }
          Submit: { positive: [Enter, Pad.FaceDown] }
          Cancel: { positive: [Escape, Pad.FaceRight] }
        """;

    private BenchContent content = null!;
    private HeadlessHost host = null!;
    private HeadlessHost empty = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        content = new BenchContent();
        File.WriteAllText(Path.Combine(content.Root, "input.yaml"), Axes);
        host = new HeadlessHost(content.Root);
        var runtime = host.Runtime;
        var canvas = new GameObject(runtime, "Canvas").AddComponent<Canvas>();
        var screen = Stretch(new GameObject(runtime, "Collection", canvas.Transform));
        screen.GameObject.AddComponent<CanvasGroup>();
        Button? first = null;
        for (var i = 0; i < 52; i++)
        {
            var button = new GameObject(runtime, $"Collectible{i + 1}", screen.Transform);
            var rect = button.AddComponent<RectTransform>();
            rect.anchorMin = rect.anchorMax = new(0, 1);
            rect.anchoredPosition = new(120 + i % 9 * 190, -120 - i / 9 * 160);
            rect.sizeDelta = new(160, 130);
            button.AddComponent<Image>();
            var b = button.AddComponent<Button>();
            first ??= b;
            var label = new GameObject(runtime, "Label", button.Transform);
            Stretch(label);
            label.AddComponent<Text>().text = $"Artifact {i + 1}";
        }
        first!.Select();
        host.RunFrames(2);
        empty = new HeadlessHost(content.Root);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        empty.Dispose();
        content.Dispose();
    }

    /// <summary>The same frame with no scene and nothing held: what the frame loop costs without the UI.</summary>
    [Benchmark(Baseline = true)]
    public void EmptyFrame() => empty.Runtime.Tick(1f / 60f);

    [Benchmark]
    public void Frame()
    {
        frame++;
        host.PointerMove(100 + frame % 1700, 300 + frame % 600);
        if (frame % 30 == 0) host.Tap(frame % 60 == 0 ? "Right" : "Down");
        host.Runtime.Tick(1f / 60f);
    }

    private static RectTransform Stretch(GameObject go)
    {
        var rect = go.AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }
}
