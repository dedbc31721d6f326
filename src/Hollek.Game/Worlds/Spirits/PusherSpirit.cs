using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Worlds.Spirits;

/// <summary>A spirit that can be pushed back to its place easily but hardly further: past <see cref="positionToleranceX"/> right of its start it is twenty times as heavy.</summary>
[RequiresComponent(typeof(Rigidbody))]
public sealed class PusherSpirit : Component
{
    private const float HeavyFactor = 20f;

    public float positionToleranceX;
    public float maxSpeed;

    private Rigidbody? body;
    private float startPosition;
    private float startMass;

    protected override void OnStart()
    {
        body = GetComponent<Rigidbody>();
        startPosition = Transform.Position.X;
        startMass = body?.Mass ?? 0f;
        if (body is null) Log.Error($"{this}: needs a Rigidbody to push.");
    }

    protected override void OnPhysicsStep()
    {
        if (body is null) return;
        body.Mass = Transform.Position.X - startPosition > positionToleranceX ? startMass * HeavyFactor : startMass;
    }
}
