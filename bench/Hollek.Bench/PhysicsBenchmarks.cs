using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hollek.Engine.Hosting;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;

namespace Hollek.Bench;

/// <summary>
/// One physics step of a busy level: 300 dynamic bodies on a 200-edge chain (half resting, half
/// walking back and forth through 100 zones), and 50 rays. "our layer" is the same step without
/// the simulation itself, to show what the wrapper costs and allocates.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int Bodies = 300;
    private const int Zones = 100;
    private const int Rays = 50;
    private const float Step = 1f / 60f;

    private readonly List<Rigidbody> walkers = new();
    private BenchContent content = null!;
    private HeadlessHost host = null!;
    private PhysicsWorld physics = null!;
    private int steps;

    [GlobalSetup]
    public void Setup()
    {
        content = new BenchContent();
        host = new HeadlessHost(content.Root);
        var runtime = host.Runtime;
        runtime.MakeCurrent();
        var ground = new GameObject(runtime, "Ground") { Layer = 14 };
        ground.AddComponent<EdgeCollider>().Points = Enumerable.Range(0, 201).Select(i => new Vector2(i - 100f, MathF.Sin(i * 0.3f) * 0.2f)).ToArray();
        for (var i = 0; i < Zones; i++)
        {
            var zone = new GameObject(runtime, "Zone" + i);
            zone.Transform.Position = new Vector3(-99f + i * 2f, 1f, 0f);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector2(1f, 2f);
            box.IsTrigger = true;
        }
        for (var i = 0; i < Bodies; i++)
        {
            var body = new GameObject(runtime, "Body" + i);
            body.Transform.Position = new Vector3(-95f + i * 0.63f, 0.6f, 0f);
            if (i % 2 == 0) body.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 0.4f);
            else body.AddComponent<CircleCollider>().Radius = 0.2f;
            var rb = body.AddComponent<Rigidbody>();
            rb.FreezeRotation = true;
            if (i % 2 == 0) walkers.Add(rb);
        }
        physics = runtime.GetSystem<PhysicsWorld>();
        for (var i = 0; i < 240; i++) Physics();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        content.Dispose();
    }

    [Benchmark(Description = "physics step: 300 bodies, 100 zones, 50 rays")]
    public void Physics()
    {
        Drive();
        physics.Step(Step);
    }

    [Benchmark(Description = "our layer of that step (no simulation)")]
    public void OwnLayer()
    {
        Drive();
        physics.Step(Step, simulate: false);
    }

    /// <summary>What the game does around a step: the walkers set their speed, and rays look for the ground.</summary>
    private void Drive()
    {
        var speed = (steps++ / 120 % 2 == 0) ? 2f : -2f;
        foreach (var rb in walkers) rb.SetVelocityX(speed);
        for (var i = 0; i < Rays; i++)
            physics.Raycast(new Vector2(-90f + i * 3.6f, 3f), -Vector2.UnitY, 5f, LayerMask.Everything);
    }
}
