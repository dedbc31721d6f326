using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Effects;

/// <summary>Makes a sprite shimmer: its alpha is drawn anew every frame between <see cref="min"/> and <see cref="max"/>, its colour kept (steady with reduced flashing).</summary>
public sealed class SpriteAlphaRandomizer : Component
{
    public float min;
    public float max = 1f;

    private SpriteRenderer? sprite;

    protected override void OnStart() => sprite = GetComponent<SpriteRenderer>();

    protected override void OnFrame()
    {
        if (sprite is not null) sprite.color = sprite.color.WithAlpha(RandomAlpha.Next(Runtime, min, max));
    }
}
