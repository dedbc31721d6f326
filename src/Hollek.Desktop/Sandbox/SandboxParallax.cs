using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Desktop.Sandbox;

/// <summary>Keeps a background layer <see cref="factor"/> of the way along with the main camera (0: fixed in the world, 1: fixed on screen).</summary>
public sealed class SandboxParallax : Component
{
    public float factor = 0.5f;

    private float startX;

    protected override void OnStart() => startX = Transform.Position.X;

    protected override void OnEndOfFrame()
    {
        if (Camera.FindMain(Runtime) is not { } camera) return;
        var p = Transform.Position;
        Transform.Position = p with { X = startX + camera.Transform.Position.X * factor };
    }
}
