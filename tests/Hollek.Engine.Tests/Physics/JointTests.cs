/*
 * Checks distance joints in two forms: tied to a point in the world with a fixed distance, and
 * tied to another body as a rope that limits only the greatest distance. Both tests set up the
 * joint through its properties, step the physics and judge it by where the body ends up.
 */
using System.Numerics;
using Hollek.Engine.Physics;

namespace Hollek.Engine.Tests.Physics;

public sealed class JointTests : PhysicsTest
{
    [Fact]
    public void Distance_joint_to_the_world_holds_a_swinging_body_at_its_distance_until_destroyed()
    {
        var bob = Make("Bob", 2f, 0f);
        bob.AddComponent<CircleCollider>().Radius = 0.1f;
        Body(bob);
        var joint = bob.AddComponent<DistanceJoint>();
        // No ConnectedBody is set, so the anchor is a point in the world, here the origin, 2 away
        // from Bob.
        joint.ConnectedAnchor = Vector2.Zero;
        joint.Distance = 2f;

        var greatest = 0f;
        for (var i = 0; i < 90; i++)
        {
            Step();
            greatest = MathF.Max(greatest, MathF.Abs(new Vector2(bob.Transform.Position.X, bob.Transform.Position.Y).Length() - 2f));
        }
        joint.Destroy();
        Step(60);

        Assert.True(joint.IsAlive is false);
        Assert.True(greatest < 0.05f, $"strayed {greatest} from the joint's distance");
        // While joined, Bob could get no lower than about -2, so passing -3 proves that the joint
        // let go.
        Assert.True(bob.Transform.Position.Y < -3f);
    }

    [Fact]
    public void Distance_joint_between_bodies_takes_its_distance_from_where_they_start_and_a_rope_lets_them_close_in()
    {
        var a = Make("A", 0f, 0f);
        a.AddComponent<CircleCollider>().Radius = 0.1f;
        Body(a, BodyType.Static);
        var b = Make("B", 0f, -1.5f);
        b.AddComponent<CircleCollider>().Radius = 0.1f;
        var rb = Body(b, gravityScale: 0f);
        var joint = b.AddComponent<DistanceJoint>();
        joint.ConnectedBody = a.GetComponent<Rigidbody>();
        joint.MaxDistanceOnly = true;

        rb.Velocity = new Vector2(0f, 1f);
        Step(30);

        // Distance was not set, so it is taken from the starting gap between the bodies.
        Assert.Equal(1.5f, joint.Distance, 3);
        Assert.True(joint.IsConnected);
        // Half a second at speed 1 closes the gap from 1.5 to 1. A rigid joint would have held b
        // at -1.5.
        Assert.Equal(-1f, b.Transform.Position.Y, 1);
    }
}
