using Hollek.Game.Core.Triggers;
using Hollek.Game.Flow;

namespace Hollek.Game.Player.Death;

/// <summary>A zone that sends the wanderer to a checkpoint of another scene.</summary>
public sealed class LoadCheckpoint : TriggerBehaviour
{
    public int id;
    public string sceneName = "";

    public override void TriggerAction() => DataPersistence.Instance?.LoadGame(id, sceneName);
}
