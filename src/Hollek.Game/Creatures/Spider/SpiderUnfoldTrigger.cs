using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Creatures.Spider;

/// <summary>The spot where the spider unfolds as the wanderer first walks in, whether or not it has finished fading into view.</summary>
public sealed class SpiderUnfoldTrigger : TriggerBehaviour
{
    public SpiderAnimationHelper? spiderAnim;

    public override void TriggerAction() => spiderAnim?.Unfold();
}
