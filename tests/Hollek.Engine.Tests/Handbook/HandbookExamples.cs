using System.Numerics;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Tests.Handbook;

// The examples the handbook in docs/ shows. Each block between "snippet:" and "end snippet" is
// copied into its page word for word; HandbookSnippetTests fails when a page and this file differ,
// and the tests below run every example, so a page can neither drift nor stop compiling.

// snippet: frame-journal
/// <summary>Writes each hook it hears into a shared journal.</summary>
public sealed class Journaling : Component
{
    public List<string> journal = new();

    protected internal override void OnCreate() => journal.Add("Create");
    protected internal override void OnEnable() => journal.Add("Enable");
    protected internal override void OnStart() => journal.Add("Start");
    protected internal override void OnPhysicsStep() => journal.Add("Physics");
    protected internal override void OnFrame() => journal.Add("Frame");
    protected internal override void OnEndOfFrame() => journal.Add("EndOfFrame");
    protected internal override void OnDisable() => journal.Add("Disable");
    protected internal override void OnDestroy() => journal.Add("Destroy");
}
// end snippet

// snippet: physics-gate
/// <summary>A zone that counts who walks in and out. Zone events reach disabled components too.</summary>
public sealed class CountingGate : Component, IZoneEnterHandler, IZoneExitHandler
{
    public int inside;

    public void OnZoneEnter(Collider other)
    {
        if (!Enabled) return;
        inside++;
    }

    public void OnZoneExit(Collider other)
    {
        if (!Enabled) return;
        inside--;
    }
}
// end snippet

/// <summary>A field for the level-data example: a lamp with a brightness and a target.</summary>
public sealed class HandbookLamp : Component
{
    public float brightness = 1f;
    public Transform? target;
}

public sealed class HandbookExamples
{
    [Fact]
    public void The_frame_runs_the_hooks_in_engine_order()
    {
        // snippet: frame-run
        using var content = new TempContent();
        using var host = new HeadlessHost(content.Root);
        var lamp = new GameObject(host.Runtime, "Lamp").AddComponent<Journaling>();
        host.RunFrames(2);
        lamp.GameObject.Destroy();
        host.RunFrames(1);
        Assert.Equal(new[]
        {
            "Create", "Enable",                                    // the object came up
            "Start", "Physics", "Frame", "EndOfFrame",             // frame 1
            "Physics", "Frame", "EndOfFrame",                      // frame 2
            "Physics", "Frame", "EndOfFrame", "Disable", "Destroy", // frame 3: destroyed at its end
        }, lamp.journal);
        // end snippet
    }

    [Fact]
    public void A_template_instance_changes_only_what_it_overrides_and_a_bad_field_names_its_place()
    {
        using var content = new TempContent();
        using var host = new HeadlessHost(content.Root);
        // snippet: level-data-template
        content.Template("lamp", """
            name: Lamp
            components:
              - HandbookLamp: { brightness: 0.5 }
            children:
              - name: Flame
                position: [0, 0.4]
            """);
        content.Scene("first", """
            objects:
              - template: lamp
                name: PorchLamp
                position: [3, 1]
                overrides:
                  HandbookLamp: { brightness: 2, target: ./Flame }
              - template: lamp
                name: BrokenLamp
                overrides:
                  HandbookLamp: { brightnes: 2 }
            """);
        host.LoadScene("first");

        var porch = host.Runtime.FindGameObject("PorchLamp")!.GetComponent<HandbookLamp>()!;
        Assert.Equal(2f, porch.brightness);
        Assert.Equal("Flame", porch.target!.GameObject.Name);
        var broken = host.Runtime.FindGameObject("BrokenLamp")!.GetComponent<HandbookLamp>()!;
        Assert.Equal(0.5f, broken.brightness);
        var error = Assert.Single(host.Log.Lines(LogLevel.Error));
        Assert.Contains("scenes/first.yaml", error);
        Assert.Contains("object /BrokenLamp", error);
        Assert.Contains("field HandbookLamp.brightnes", error);
        // end snippet
    }

    [Fact]
    public void A_falling_box_enters_a_zone_after_the_step_and_a_ray_sees_the_zone()
    {
        // snippet: physics-fall
        using var content = new TempContent();
        using var host = new HeadlessHost(content.Root);
        var gate = new GameObject(host.Runtime, "Gate");
        gate.AddComponent<BoxCollider>().IsTrigger = true;
        var counter = gate.AddComponent<CountingGate>();

        var crate = new GameObject(host.Runtime, "Crate");
        crate.Transform.Position = new Vector3(0, 3, 0);
        crate.AddComponent<Rigidbody>();
        crate.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);

        Assert.True(host.RunUntil(() => counter.inside == 1, maxSeconds: 2));

        var physics = host.Runtime.GetSystem<PhysicsWorld>();
        var hit = physics.Raycast(new Vector2(-5, 0), Vector2.UnitX, 10, LayerMask.Everything);
        Assert.Equal("Gate", hit!.Value.Collider.GameObject.Name);
        // end snippet
    }

    [Fact]
    public void Scripted_input_reaches_the_named_axes_from_the_next_frame()
    {
        // snippet: testing-input
        using var content = new TempContent();
        content.Write("input.yaml", """
            axes:
              Horizontal: { positive: [Right, D], negative: [Left, A] }
            """);
        using var host = new HeadlessHost(content.Root);
        var input = host.Runtime.GetSystem<Hollek.Engine.Input.InputSystem>();

        host.Hold("Horizontal", 1);
        host.RunFrames(1);
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"));

        host.Release("Horizontal");
        host.RunFrames(1);
        Assert.Equal(0f, input.GetAxisRaw("Horizontal"));
        // end snippet
    }
}
