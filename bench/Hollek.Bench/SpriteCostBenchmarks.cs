using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hollek.Desktop.Rendering;
using Hollek.Engine.Hosting;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Bench;

/// <summary>
/// What a frame spends on each of 2,000 sprites before the GPU sees them, with no window: the draw
/// order and each sprite's world matrix, its four corners and the view test. The sprites hang ten
/// to a group under 200 groups under one level root, as a chapter's props do, and five groups bob
/// each frame. The baseline does the corners and the view test on matrices it already holds; the
/// Ratio column is the engine's cost over it (the window's frame adds the same drawing to both).
/// </summary>
[MemoryDiagnoser]
public class SpriteCostBenchmarks
{
    private const int Groups = 200;
    private const int PerGroup = 10;
    private const int Bobbing = 5;

    private static readonly ViewRect View = new(new Vector2(-20, -10), new Vector2(20, 10));

    private readonly List<Transform> groups = new();
    private HeadlessHost host = null!;
    private RenderRegistry registry = null!;
    private Matrix4x4[] matrices = Array.Empty<Matrix4x4>();
    private Sprite sprite = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var runtime = host.Runtime;
        runtime.MakeCurrent();
        runtime.Scenes.CreateScene("sprites");
        sprite = runtime.Content.Load<SpriteSheet>("sandbox")!.Find("rock")!;
        var level = new GameObject(runtime, "Level").Transform;
        level.Position = new Vector3(0, -1, 0);
        var random = new Random(3);
        for (var g = 0; g < Groups; g++)
        {
            var group = new GameObject(runtime, "Group" + g, level).Transform;
            group.LocalPosition = new Vector3(random.NextSingle() * 60 - 30, random.NextSingle() * 16 - 8, random.NextSingle() * 4);
            groups.Add(group);
            for (var i = 0; i < PerGroup; i++)
            {
                var go = new GameObject(runtime, "Prop", group);
                go.Transform.LocalPosition = new Vector3(random.NextSingle() * 2, random.NextSingle(), random.NextSingle() * 0.5f);
                go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
                var renderer = go.AddComponent<SpriteRenderer>();
                renderer.sprite = sprite;
                renderer.sortingLayer = "Middle";
            }
        }
        registry = runtime.GetSystem<RenderRegistry>();
        matrices = registry.Sorted().Select(r => r.Transform.LocalToWorld).ToArray();
        for (var i = 0; i < 10; i++) Engine_order_and_matrices_2000();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public int Bare_corners_2000()
    {
        var seen = 0;
        for (var i = 0; i < matrices.Length; i++)
            if (Visible(sprite, matrices[i])) seen++;
        return seen;
    }

    [Benchmark]
    public int Engine_order_and_matrices_2000()
    {
        frame++;
        for (var i = 0; i < Bobbing; i++)
        {
            var group = groups[(frame * Bobbing + i) % groups.Count];
            group.LocalPosition += new Vector3(0, (frame & 1) == 0 ? 0.01f : -0.01f, 0);
        }
        var seen = 0;
        var sorted = registry.Sorted();
        for (var i = 0; i < sorted.Count; i++)
            if (sorted[i] is SpriteRenderer { sprite: { } s } r && Visible(s, r.Transform.LocalToWorld)) seen++;
        return seen;
    }

    private static bool Visible(Sprite sprite, Matrix4x4 m)
    {
        var size = sprite.Size;
        var min = new Vector2(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y);
        var max = min + size;
        return View.Overlaps(Vector2.Transform(min, m), Vector2.Transform(new Vector2(max.X, min.Y), m), Vector2.Transform(max, m), Vector2.Transform(new Vector2(min.X, max.Y), m));
    }
}
