using System.Text;
using BenchmarkDotNet.Attributes;
using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;

namespace Hollek.Bench;

/// <summary>The cost of the frame loop itself: 2,000 objects with three trivial behaviours each, and reading a 2,000-object scene.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    public sealed class Spinner : Component
    {
        public float angle;

        protected internal override void OnFrame() => angle += Time.DeltaTime;
    }

    public sealed class Stepper : Component
    {
        public float distance;

        protected internal override void OnPhysicsStep() => distance += Time.DeltaTime;
    }

    public sealed class Follower : Component
    {
        public float lag;

        /// <summary>
        /// Together with the end of the frame this keeps lag steady: it starts at 2, is halved to 1
        /// and raised to 2 again, so it does not grow however many frames run.
        /// </summary>
        protected internal override void OnFrame() => lag *= 0.5f;

        protected internal override void OnEndOfFrame() => lag += 1f;
    }

    private const int Objects = 2000;

    private BenchContent content = null!;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        content = new BenchContent();
        var yaml = new StringBuilder("objects:\n");
        for (var i = 0; i < Objects; i++)
            yaml.Append($"  - name: O{i}\n    position: [{i * 0.5f}, 1]\n    components:\n      - Spinner: {{ angle: {i} }}\n      - Stepper\n      - Follower: {{ lag: 2 }}\n");
        content.Scene("bench", yaml.ToString());
        host = new HeadlessHost(content.Root);
        host.LoadScene("bench");
        host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        content.Dispose();
    }

    [Benchmark(Description = "one frame, 2,000 objects x 3 behaviours")]
    public void Frame() => host.Runtime.Tick(1f / 60f);

    /// <summary>With the frame after it, as in the game: that frame frees the objects the load destroyed, so the heap stays that of one scene.</summary>
    [Benchmark(Description = "load a 2,000-object scene")]
    public void LoadScene()
    {
        host.Runtime.Scenes.LoadScene("bench");
        host.Runtime.Tick(1f / 60f);
    }
}
