using Hollek.Engine.Scenes;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting;

/// <summary>Activates an object the first time the wanderer walks in.</summary>
public sealed class GameObjectEnableTrigger : TriggerBehaviour
{
    public GameObject? toEnable;

    public override void TriggerAction() => toEnable?.SetActive(true);
}
