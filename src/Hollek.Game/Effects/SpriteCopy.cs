using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Effects;

/// <summary>Shows whatever picture <see cref="prototype"/> shows (a shadow or a reflection that follows an animated sprite).</summary>
public sealed class SpriteCopy : Component
{
    public SpriteRenderer? prototype;

    [NotCopied] private SpriteRenderer? own;

    protected override void OnFrame()
    {
        own ??= GetComponent<SpriteRenderer>();
        if (own is not null && prototype is not null && own.sprite != prototype.sprite) own.sprite = prototype.sprite;
    }
}
