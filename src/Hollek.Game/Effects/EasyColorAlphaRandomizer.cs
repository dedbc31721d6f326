using Hollek.Engine.Rendering.Effects;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Effects;

/// <summary>Makes a tinted sprite shimmer: its colour effect's alpha is drawn anew every frame between <see cref="min"/> and <see cref="max"/> (steady with reduced flashing).</summary>
public sealed class EasyColorAlphaRandomizer : Component
{
    public float min;
    public float max = 1f;

    private ColorEffect? effect;

    protected override void OnStart() => effect = GetComponent<ColorEffect>();

    protected override void OnFrame()
    {
        if (effect is not null) effect.alpha = RandomAlpha.Next(Runtime, min, max);
    }
}
