using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.Objects;

/// <summary>An object that keeps falling from the same place: every <see cref="freeTime"/> seconds it is put back at <see cref="startPoint"/>, at rest.</summary>
public sealed class Bouncer : Component
{
    public float freeTime;
    public Transform? startPoint;

    private float elapsed;

    protected override void OnFrame()
    {
        elapsed += Time.DeltaTime;
        if (elapsed < freeTime) return;
        elapsed = 0f;
        if (startPoint is not null) Transform.Position = startPoint.Position;
        var body = GetComponent<Rigidbody>();
        if (body is not null) body.Velocity = System.Numerics.Vector2.Zero;
    }
}
