using Hollek.Engine.Animation;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Sets a bool of an animator the first time the wanderer walks in.</summary>
public sealed class AnimationBoolSet : TriggerBehaviour
{
    public bool val;
    public string parameterName = "";
    public Animator? animator;

    public override void TriggerAction() => animator?.SetBool(parameterName, val);
}
