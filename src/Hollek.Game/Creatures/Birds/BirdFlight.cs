using Hollek.Engine.Scenes;

namespace Hollek.Game.Creatures.Birds;

/// <summary>A bird always on the wing: it flies at (<see cref="speedX"/>, <see cref="speedY"/>) until it is above <see cref="destructionY"/>, where it goes.</summary>
public sealed class BirdFlight : Component
{
    public float speedX;
    public float speedY;
    public float destructionY;

    protected override void OnFrame()
    {
        Fly(Transform, speedX, speedY, Time.DeltaTime);
        if (Transform.Position.Y > destructionY) GameObject.Destroy();
    }

    /// <summary>One frame of flight, in the picture's plane.</summary>
    public static void Fly(Transform body, float speedX, float speedY, float dt)
    {
        var p = body.Position;
        body.Position = new System.Numerics.Vector3(p.X + speedX * dt, p.Y + speedY * dt, 0f);
    }
}
