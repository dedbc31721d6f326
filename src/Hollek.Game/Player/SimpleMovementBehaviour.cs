using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Player;

/// <summary>Moves an object at a constant velocity.</summary>
public sealed class SimpleMovementBehaviour : Component
{
    public Transform? target;
    public float xSpeed;
    public float ySpeed;

    protected override void OnStart() => target ??= Transform;

    protected override void OnFrame()
    {
        if (target is null) return;
        var dt = Time.DeltaTime;
        target.Position += new Vector3(xSpeed * dt, ySpeed * dt, 0f);
    }
}
