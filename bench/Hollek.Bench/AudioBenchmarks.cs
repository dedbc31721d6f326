using BenchmarkDotNet.Attributes;
using Hollek.Engine.Audio;
using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;

namespace Hollek.Bench;

/// <summary>The audio stage in steady state: 200 looping sources whose volumes change every frame, through a snapshot transition. It should allocate nothing per frame.</summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    private const int Sources = 200;

    private BenchContent content = null!;
    private HeadlessHost host = null!;
    private AudioSource[] sources = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        content = new BenchContent();
        File.WriteAllText(Path.Combine(content.Root, "audio.yaml"), "snapshots:\n  Normal: {}\n  Quiet: { music: -30 }\n");
        host = new HeadlessHost(content.Root);
        var clip = new AudioClip("hum", "sounds/hum.ogg", Path.Combine(content.Root, "sounds", "hum.ogg"), length: 4f);
        sources = new AudioSource[Sources];
        for (var i = 0; i < Sources; i++)
        {
            sources[i] = new GameObject(host.Runtime, $"S{i}").AddComponent<AudioSource>();
            sources[i].clip = clip;
            sources[i].loop = true;
            sources[i].output = (AudioGroup)(i % 4);
            sources[i].Play();
        }
        host.RunFrames(120);
        // A fault in the set-up would leave parts out and make the figures look better than they are.
        if (host.Log.Entries.Count > 0) throw new InvalidOperationException(host.Log.Entries[0].Text);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        content.Dispose();
    }

    [Benchmark(Description = "one frame, 200 fading sources")]
    public void Frame()
    {
        var f = frame++;
        if (f % 120 == 0) host.Runtime.GetSystem<AudioSystem>().Mixer.TransitionTo(f % 240 == 0 ? "Quiet" : "Normal", 1f);
        var volume = (f % 60) / 60f;
        foreach (var s in sources) s.volume = volume;
        host.Runtime.Tick(1f / 60f);
    }
}
