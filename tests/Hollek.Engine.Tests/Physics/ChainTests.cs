/*
 * Walks a box or circle along a chain of short edges, flat and on slopes, and checks that the
 * joints between edges neither slow it nor break its contact. Walker sets the horizontal speed in
 * each physics step, and the test measures how far the body really got. The listener records
 * contact events in Heard, which is compared with the number of steps measured.
 */
using System.Numerics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Tests.Physics;

public sealed class ChainTests : PhysicsTest
{
    private const float Speed = 3f;
    private const int Edges = 20;
    private const float EdgeLength = 0.5f;

    [Theory]
    [InlineData(ColliderKind.Box, 0f)]
    [InlineData(ColliderKind.Box, 30f)]
    [InlineData(ColliderKind.Box, -30f)]
    [InlineData(ColliderKind.Circle, 0f)]
    [InlineData(ColliderKind.Circle, 30f)]
    [InlineData(ColliderKind.Circle, -30f)]
    public void Shape_walking_along_a_chain_of_edges_never_stops_at_a_joint(ColliderKind shape, float slopeDegrees)
    {
        var slope = slopeDegrees * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(slope), MathF.Sin(slope));
        var chain = Make("Chain", 0f, 0f, Ground);
        chain.AddComponent<EdgeCollider>().Points = Enumerable.Range(0, Edges + 1).Select(i => along * (i * EdgeLength)).ToArray();
        // This is the chain's direction turned a quarter to the left, pointing up from the
        // surface. At 0.22 along it, a circle of radius 0.2 starts 0.02 clear.
        var normal = new Vector2(-along.Y, along.X);
        var start = along * 0.6f + normal * 0.22f;
        var walker = Make("Walker", start.X, start.Y);
        if (shape == ColliderKind.Box) Box(walker, 0.4f, 0.4f).Material = new PhysicsMaterial("ice", 0f);
        else
        {
            var circle = walker.AddComponent<CircleCollider>();
            circle.Radius = 0.2f;
            circle.Material = new PhysicsMaterial("ice", 0f);
        }
        Body(walker).FreezeRotation = true;
        walker.AddComponent<Walker>();
        Listen(walker);

        // Walking down a slope starts with a hop off the first edge; let it land.
        Step(30);
        Heard.Clear();
        // The last joint is the start of the final edge, 19 * 0.5 = 9.5 along the chain, or about
        // 8.23 in x at 30 degrees.
        var lastJoint = along.X * (Edges - 1) * EdgeLength;
        var x = walker.Transform.Position.X;
        var steps = 0;
        while (x < lastJoint)
        {
            Step();
            steps++;
            var next = walker.Transform.Position.X;
            // Full speed is 3 / 60 = 0.05 a step, so a step of 0.04 or less counts as a stall.
            Assert.True(next - x > 0.8f * Speed / 60f, $"stalled at x = {x} (step {steps}): moved {next - x}");
            x = next;
            Assert.True(steps < 300, "never reached the last joint");
        }

        // One Stay per step and nothing else: passing from edge to edge must not send an Exit or a
        // new Enter.
        Assert.Equal(Enumerable.Repeat("Walker ContactStay Chain", steps), Heard.Where(e => e.StartsWith("Walker")));
        var surfaceY = x * MathF.Tan(slope);
        // The gap is measured straight up, so it grows with the slope. At 30 degrees the circle
        // sits 0.2 / cos 30 = 0.23 above the line and the upright box about 0.32, under the limit
        // of 0.35.
        Assert.InRange(walker.Transform.Position.Y - surfaceY, 0.15f, 0.3f / MathF.Cos(slope));
    }

    public sealed class Walker : Component
    {
        /// <summary>
        /// Y is left to gravity and the contacts, so the body can follow the slope.
        /// </summary>
        protected internal override void OnPhysicsStep() => GetComponent<Rigidbody>()!.SetVelocityX(Speed);
    }
}
