using Hollek.Engine.Scenes;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting;

/// <summary>
/// Shows an object while the wanderer is inside the zone, the first time he is there after the scene
/// came up only: a chapter's title, whose zone holds the chapter's first fire, is not shown again to a
/// wanderer brought back there by a death.
/// </summary>
public sealed class GameObjectShowOnceTrigger : DoubleEndedTriggerBehaviour
{
    public GameObject? target;

    public override void TriggerEnterAction()
    {
        if (first) target?.SetActive(true);
    }

    public override void TriggerExitAction() => target?.SetActive(false);
}
