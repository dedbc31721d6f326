using Hollek.Engine.Animation;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Holds an animator bool at <see cref="val"/> while the wanderer is inside, and at its opposite outside.</summary>
public sealed class AnimationBoolSetDoubleEndedTrigger : DoubleEndedTriggerBehaviour
{
    public bool val;
    public string parameterName = "";
    public Animator? animator;

    public override void TriggerEnterAction() => animator?.SetBool(parameterName, val);

    public override void TriggerExitAction() => animator?.SetBool(parameterName, !val);
}
