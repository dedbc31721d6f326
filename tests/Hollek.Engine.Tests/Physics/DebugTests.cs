using System.Numerics;
using Hollek.Engine.Physics;
using Xunit.Abstractions;

namespace Hollek.Engine.Tests.Physics;

public sealed class DebugTests(ITestOutputHelper output) : PhysicsTest
{
    [Fact]
    public void Debug()
    {
        var moving = Make("Moving", -3f, 0f);
        var z = Box(moving, 1f, 1f, zone: true);
        var rb = Body(moving, BodyType.Kinematic);
        rb.Velocity = new Vector2(6f, 0f);
        Listen(moving);
        Box(Make("Still", 0f, 0f), 1f, 1f, zone: true);
        for (int i = 0; i < 40; i++)
        {
            Step(1);
            var f = z.fixtures![0];
            output.WriteLine($"{i} x={moving.Transform.Position.X} awake={rb.body!.Awake} aabb={f.Proxies[0].AABB.LowerBound.X}..{f.Proxies[0].AABB.UpperBound.X} heard={Heard.Count} zoneslot={z.zoneSlot} hosted={z.hosted} moving={z.OnMovingBody}");
        }
    }
}
