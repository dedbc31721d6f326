using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Effects;

/// <summary>Slides a tiled shaft of light down (or up, <see cref="inverse"/>) by half its height over and over, so the light seems to pour.</summary>
public sealed class LightShaftScroller : Component
{
    public float scrollSpeed;
    public bool inverse;

    private float tileSizeY;

    protected override void OnStart()
    {
        tileSizeY = (GetComponent<SpriteRenderer>()?.Bounds.Size.Y ?? 0f) * 0.5f;
        if (tileSizeY > 0f) return;
        Log.Warning($"{this}: the sprite has no height to scroll; the light shaft stays where it is.");
        Enabled = false;
    }

    protected override void OnFrame()
    {
        var offset = Mathf.Repeat(Time.GameTime * scrollSpeed, tileSizeY);
        Transform.LocalPosition = new Vector3(0f, -1f, 0f) * (inverse ? -1f : 1f) * offset;
    }
}
