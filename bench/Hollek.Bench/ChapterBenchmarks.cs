using BenchmarkDotNet.Attributes;
using Hollek.Engine.Hosting;

namespace Hollek.Bench;

/// <summary>
/// A second (60 frames) of the first chapter as the game ships it (content/scenes/game.yaml):
/// every service, both worlds' sprites, the parallax, the follow camera and the wanderer, standing
/// on the ground or pacing half a second each way (so that he turns twice and stays where he is).
/// What it allocates is what a player's second allocates.
/// </summary>
[MemoryDiagnoser]
public class ChapterBenchmarks
{
    private const int FramesPerSecond = 60;

    private HeadlessHost host = null!;

    [Params(false, true)]
    public bool Pacing { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.LoadScene("game");
        // Past the opening, with control in hand.
        host.RunFrames(600);
        Second();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "a second of the first chapter")]
    public void Second()
    {
        for (var i = 0; i < FramesPerSecond; i++)
        {
            if (Pacing && i % (FramesPerSecond / 2) == 0)
            {
                host.Release("Horizontal");
                host.Hold("Horizontal", i == 0 ? 1 : -1);
            }
            host.Runtime.Tick(1f / FramesPerSecond);
        }
    }
}
