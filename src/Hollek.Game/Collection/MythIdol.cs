using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Collection;

/// <summary>An idol that reveals a myth when the wanderer reaches it.</summary>
public sealed class MythIdol : TriggerBehaviour
{
    public string mythId = "";
    public bool showHintMessage = true;

    public override void TriggerAction() => SecretManager.Instance?.GetMyth("Myth" + mythId, showHintMessage);
}
