using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Effects;

/// <summary>Draws a sprite only while <see cref="target"/> is within the camera's width (widened by <see cref="xTolerance"/> each side).</summary>
public sealed class SpriteOutOfFrustumDisabler : Component
{
    public SpriteRenderer? sprite;
    public Transform? target;
    public EngineCamera? camera;
    public float xTolerance;

    protected override void OnFrame()
    {
        if (sprite is null || target is null || camera is null) return;
        var halfWidth = camera.orthographicSize * camera.Aspect;
        var cx = camera.Transform.Position.X;
        var x = target.Position.X;
        var inBounds = x > cx - halfWidth - xTolerance && x < cx + halfWidth + xTolerance;
        if (inBounds && !sprite.Enabled) sprite.Enabled = true;
        else if (!inBounds && sprite.Enabled) sprite.Enabled = false;
    }
}
