using Hollek.Engine.Scenes;

namespace Hollek.Game.Effects;

/// <summary>Drifts a bank of fog back and forth within <see cref="distance"/> either side of its anchor.</summary>
public sealed class FogBounce : Component
{
    public Transform? anchor;
    public float distance;
    public float speed;
    public float currentSpeed;

    protected override void OnStart() => currentSpeed = speed;

    protected override void OnFrame()
    {
        var x = Transform.Position.X;
        var home = anchor?.Position.X ?? 0f;
        if (x >= home + distance) currentSpeed = -speed;
        if (x <= home - distance) currentSpeed = speed;
        Transform.Position = Transform.Position with { X = x + currentSpeed * Time.DeltaTime };
    }
}
