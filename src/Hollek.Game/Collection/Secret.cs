using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Collection;

/// <summary>A hidden place: reaching it plays the found-secret sound; nothing is recorded.</summary>
public sealed class Secret : TriggerBehaviour
{
    public override void TriggerAction() => SecretManager.Instance?.FoundSecret();
}
