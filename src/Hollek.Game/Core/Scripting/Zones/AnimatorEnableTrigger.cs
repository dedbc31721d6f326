using Hollek.Engine.Animation;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Starts an animator that waits switched off until the wanderer arrives.</summary>
public sealed class AnimatorEnableTrigger : TriggerBehaviour
{
    public Animator? toEnable;

    public override void TriggerAction()
    {
        if (toEnable != null) toEnable.Enabled = true;
    }
}
