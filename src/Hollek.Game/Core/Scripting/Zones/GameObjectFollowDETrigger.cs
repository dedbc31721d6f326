using Hollek.Game.Core.Scripting.Objects;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Lets an object follow its target only while the wanderer is inside.</summary>
public sealed class GameObjectFollowDETrigger : DoubleEndedTriggerBehaviour
{
    public GameObjectFollow? gof;

    public override void TriggerEnterAction() => Switch(true);

    public override void TriggerExitAction() => Switch(false);

    private void Switch(bool on)
    {
        if (gof != null) gof.Enabled = on;
    }
}
