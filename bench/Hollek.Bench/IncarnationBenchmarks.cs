using BenchmarkDotNet.Attributes;
using Hollek.Engine.Hosting;
using Hollek.Engine.Rendering;
using Hollek.Engine.Rendering.Effects;
using Hollek.Engine.Scenes;
using Hollek.Game.Player;
using Hollek.Game.Worlds;

namespace Hollek.Bench;

/// <summary>
/// The world fade: a frame of 1,000 incarnations (clamped spirits, human objects with a colour
/// effect, five-sprite human collections) at rest or all writing their alpha every frame, and one
/// switch there and back over them.
/// </summary>
[MemoryDiagnoser]
public class IncarnationBenchmarks
{
    private const int Incarnations = 1000;

    // Slow enough that the collections never reach their target during a run; the clamped ones
    // write their clamped alpha every frame by themselves.
    private const float EndlessFadeSpeed = 1e-9f;
    private const float ClampedAlpha = 0.5f;

    private BenchContent content = null!;
    private HeadlessHost host = null!;
    private SpiritWorld registry = null!;

    [Params(false, true)]
    public bool Fading { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        content = new BenchContent();
        content.Scene("bench", "objects: []\n");
        host = new HeadlessHost(content.Root);
        host.LoadScene("bench");
        var runtime = host.Runtime;
        new GameObject(runtime, "Input").AddComponent<InputManager>();
        new GameObject(runtime, "Hollek").AddComponent<HollekSpiritWorld>();
        registry = new GameObject(runtime, "SpiritWorld").AddComponent<SpiritWorld>();
        if (Fading) registry.alphaSpeed = EndlessFadeSpeed;
        host.RunFrames(1);
        for (var i = 0; i < Incarnations; i++)
        {
            var go = new GameObject(runtime, "I" + i);
            go.AddComponent<SpriteRenderer>();
            switch (i % 3)
            {
                case 0:
                    var spirit = go.AddComponent<SpiritAlphaClamp>();
                    if (Fading) spirit.minAlpha = ClampedAlpha;
                    break;
                case 1:
                    go.AddComponent<ColorEffect>();
                    var human = go.AddComponent<HumanObject>();
                    human.clamp = Fading;
                    human.maxVal = ClampedAlpha;
                    break;
                default:
                    for (var j = 0; j < 4; j++) new GameObject(runtime, "Leaf", go.Transform).AddComponent<SpriteRenderer>();
                    go.AddComponent<SimpleHumanObjectCollection>();
                    break;
            }
        }
        host.RunFrames(200);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        content.Dispose();
    }

    [Benchmark(Description = "one frame, 1,000 incarnations")]
    public void Frame() => host.Runtime.Tick(1f / 60f);

    [Benchmark(Description = "a switch there and back over 1,000 incarnations")]
    public void Switch()
    {
        registry.EnterSpiritWorld();
        registry.ExitSpiritWorld();
    }
}
