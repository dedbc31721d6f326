/*
 * Measures one fixed tick of a headless host whose scene holds 500 animated objects. Setup writes
 * a sprite sheet, two clips, a controller and a scene as YAML into a temporary content folder,
 * loads the scene by name, sets the animators' Speed and runs frames so that the measurement
 * begins after the first transitions. The YAML texts refer to one another by file name and path,
 * so a name changed in one must be changed in the others.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Hollek.Engine.Animation;
using Hollek.Engine.Hosting;

namespace Hollek.Bench;

/// <summary>
/// The animation stage in steady state: 500 animated objects, each with a sprite track, three
/// curves and a state machine on a float parameter (half walk, half stand). It should allocate
/// nothing per frame.
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    private const int Animated = 500;

    private BenchContent content = null!;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        content = new BenchContent();
        Write("sprites/walker.yaml", "grid: { size: [32, 32], count: 4, prefix: walk_ }\n");
        Write("animators/clips/walk.yaml", """
            length: 1
            loop: true
            sprites: { path: ./Body, frameRate: 4, frames: [walker/walk_0, walker/walk_1, walker/walk_2, walker/walk_3] }
            curves:
              - { path: ./Body, property: position.y, keys: [[0, 0], [0.5, 0.1], [1, 0]] }
              - { path: ./Body, property: color.a, keys: [[0, 1], [0.5, 0.8], [1, 1]] }
              - { property: rotation.z, keys: [[0, -5], [0.5, 5], [1, -5]], interpolation: smooth }
            """);
        Write("animators/clips/idle.yaml", "length: 2\nloop: true\ncurves:\n  - { path: ./Body, property: scale.y, keys: [[0, 1], [1, 1.05], [2, 1]] }\n");
        Write("animators/walker.yaml", """
            parameters: { Speed: float }
            states:
              idle: { clip: idle }
              walk: { clip: walk, speedParameter: Speed }
            transitions:
              - { from: idle, to: walk, conditions: ["Speed > 0.1"], duration: 0.2 }
              - { from: walk, to: idle, conditions: ["Speed < 0.1"], duration: 0.2 }
            """);
        var yaml = new StringBuilder("objects:\n");
        // The child must be called Body: the sprite track and most of the curves address ./Body,
        // while the rotation curve has no path.
        for (var i = 0; i < Animated; i++)
            yaml.Append($"  - name: W{i}\n    position: [{i * 0.5f}, 0]\n    components:\n      - Animator: {{ controller: walker }}\n" +
                        "    children:\n      - name: Body\n        components:\n          - SpriteRenderer\n");
        content.Scene("bench", yaml.ToString());
        host = new HeadlessHost(content.Root);
        host.LoadScene("bench");
        var n = 0;
        // The counter alternates in the order the animators are found: the first gets 1, above the
        // 0.1 that leads from idle to walk, the second 0, below it, so 250 get each value.
        foreach (var animator in host.Runtime.FindObjectsOfType<Animator>())
            animator.SetFloat("Speed", n++ % 2 == 0 ? 1f : 0f);
        host.RunFrames(120);
        // A fault in the set-up would leave parts out and make the figures look better than they are.
        if (host.Log.Entries.Count > 0) throw new InvalidOperationException(host.Log.Entries[0].Text);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host goes first, as it was opened on the folder that the next line deletes.
        host.Dispose();
        content.Dispose();
    }

    [Benchmark(Description = "one frame, 500 animators")]
    public void Frame() => host.Runtime.Tick(1f / 60f);

    private void Write(string relative, string text)
    {
        // WriteAllText does not create folders, so the parent, such as animators/clips, is made
        // first.
        var path = Path.Combine(content.Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
