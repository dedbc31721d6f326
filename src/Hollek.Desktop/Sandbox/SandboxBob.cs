using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Desktop.Sandbox;

/// <summary>Swings its object about where it started, <see cref="amplitude"/> world units along each axis, <see cref="period"/> seconds a swing.</summary>
public sealed class SandboxBob : Component
{
    public Vector2 amplitude = new(0f, 0.3f);
    public float period = 2f;
    public float phase;

    private Vector3 start;

    protected override void OnStart() => start = Transform.LocalPosition;

    protected override void OnFrame()
    {
        var s = MathF.Sin((Time.GameTime / MathF.Max(0.01f, period) + phase) * MathF.Tau);
        Transform.LocalPosition = start + new Vector3(amplitude.X * s, amplitude.Y * s, 0f);
    }
}
