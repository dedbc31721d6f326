using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Creatures.Vakul;

/// <summary>A reed or tree on the bank that bends for <see cref="time"/> seconds once Vakul has swum <see cref="tolerance"/> past it.</summary>
public sealed class VakulTreeTurner : Component
{
    public float time;
    public float speed;
    public float tolerance;

    private bool turning;
    private float elapsed;
    private Quaternion initialRotation = Quaternion.Identity;

    public bool Turning => turning;

    protected override void OnStart() => initialRotation = Transform.LocalRotation;

    protected override void OnFrame()
    {
        if (!turning && Vakul.Instance is { } vakul && vakul.Transform.Position.X > Transform.Position.X + tolerance) turning = true;
        if (!turning || elapsed >= time) return;
        Transform.Rotate(speed * Time.DeltaTime);
        elapsed += Time.DeltaTime;
    }

    public void ResetTurner()
    {
        elapsed = 0f;
        turning = false;
        Transform.LocalRotation = initialRotation;
    }
}
