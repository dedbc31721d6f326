using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Core.PositionValues;
using Hollek.Game.Worlds;

namespace Hollek.Game.Player.Presentation;

/// <summary>Fades the wanderer's drop shadow as he crosses a zone, where the light changes.</summary>
public sealed class HollekShadowTransition : Component
{
    public SpriteRenderer? hollekShadow;
    public float startAlpha;
    public float endAlpha;
    public PositionValueNormalizer? psv;

    protected override void OnFrame()
    {
        if (psv is not { entered: true } || hollekShadow is null) return;
        Incarnation.SetSpriteColor(hollekShadow, Mathf.LerpUnclamped(startAlpha, endAlpha, psv.value));
    }
}
