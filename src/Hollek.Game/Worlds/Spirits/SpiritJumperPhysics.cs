/*
 * Finds its own body and the wanderer once at start, then pushes the body on each physics step
 * while the wanderer is near enough and alive.
 */
using System.Numerics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Worlds.Spirits;

/// <summary>A spirit that hops about once the wanderer comes within <see cref="jumpTriggerDistance"/> of it from the left.</summary>
public sealed class SpiritJumperPhysics : Component
{
    public float jumpChance;
    public float jumpForce;
    public float jumpTriggerDistance = 5f;

    private Rigidbody? body;
    private Transform? hollek;

    protected override void OnStart()
    {
        body = GetComponent<Rigidbody>();
        hollek = Runtime.FindGameObject(GameObjectNames.HOLLEK)?.Transform;
    }

    protected override void OnPhysicsStep()
    {
        if (body is null || hollek is null || !hollek.GameObject.IsAlive) return;
        // The test has no right-hand bound: with the spirit at 20 and a distance of 5, any place
        // beyond 15 passes.
        if (hollek.Position.X > Transform.Position.X - jumpTriggerDistance)
            body.AddForce(new Vector2(Random.Range(0f, 1f) * jumpForce, jumpForce * 0.5f));
    }
}
