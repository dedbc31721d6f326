/*
 * Prints the state of a body whose circle collider sits on a child object, first as built and then
 * after each of 30 steps. It asserts nothing, so its result is the text in the test output.
 */
using System.Numerics;
using Hollek.Engine.Physics;
using Xunit.Abstractions;

namespace Hollek.Engine.Tests.Physics;

public sealed class DebugTests(ITestOutputHelper output) : PhysicsTest
{
    [Fact]
    public void Debug()
    {
        Box(Make("Ground", 0f, 0f, Ground), 10f, 1f);
        var wanderer = Make("Wanderer", 0f, 1.5f);
        var rb = Body(wanderer);
        rb.FreezeRotation = true;
        var feet = Make("Feet", 0f, -0.5f, parent: wanderer.Transform);
        var c = feet.AddComponent<CircleCollider>();
        c.Radius = 0.25f;
        output.WriteLine($"mass {rb.body!.Mass} inertia {rb.body.Inertia} fixtures {rb.body.FixtureList.Count} center {rb.body.LocalCenter.X},{rb.body.LocalCenter.Y}");
        var f = c.fixtures![0];
        // The position is the circle's centre relative to the body, which shows the child's
        // offset. The cast throws if the fixture holds another shape.
        output.WriteLine($"shape r={f.Shape.Radius} pos={((nkast.Aether.Physics2D.Collision.Shapes.CircleShape)f.Shape).Position.Y} body same {ReferenceEquals(f.Body, rb.body)}");
        for (int i = 0; i < 30; i++)
        {
            Step(1);
            output.WriteLine($"{i} y={wanderer.Transform.Position.Y} vy={rb.Velocity.Y} feetY={feet.Transform.Position.Y} bounds={c.Bounds.Min.Y} pairs={Physics.PairCount}");
        }
    }
}
