using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Collection.Options;

namespace Hollek.Game.Effects;

/// <summary>
/// Holds a full-screen flash (the canvas group of its object, animated) to <see cref="reducedAlpha"/>
/// while the reduced-flashing option is on. It runs after the animators, so it has the last word each frame.
/// </summary>
public sealed class FlashLimiter : Component
{
    public float reducedAlpha = 0.25f;

    [NotCopied] private CanvasGroup? group;

    protected override void OnEndOfFrame()
    {
        if (!Runtime.GetSystem<GameSettings>().ReducedFlashing) return;
        group ??= GetComponent<CanvasGroup>();
        if (group is not null && group.alpha > reducedAlpha) group.alpha = reducedAlpha;
    }
}
