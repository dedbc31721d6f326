using Hollek.Engine.Scenes;

namespace Hollek.Desktop.Sandbox;

/// <summary>Turns its object about the view axis, <see cref="degreesPerSecond"/> of game time.</summary>
public sealed class SandboxSpin : Component
{
    public float degreesPerSecond = 45f;

    protected override void OnFrame() => Transform.Rotate(degreesPerSecond * Time.DeltaTime);
}
