using System.Numerics;
using Hollek.Engine.Physics;
using Hollek.Game.Core;

namespace Hollek.Game.Creatures.Skorv;

/// <summary>Once startled the elk bolts at a fixed velocity and, with a <see cref="lifetime"/>, is gone after it.</summary>
public sealed class SkorvPhysics : SingletonBehaviour<SkorvPhysics>
{
    public Rigidbody? rb;
    public Vector2 velocity;
    public float lifetime;
    private bool startled;
    private float elapsed;

    protected override void OnFrame()
    {
        if (!startled) return;
        if (rb is not null) rb.Velocity = velocity;
        elapsed += Time.DeltaTime;
        if (lifetime > 0f && elapsed >= lifetime) GameObject.Destroy();
    }

    public void Startle() => startled = true;
}
