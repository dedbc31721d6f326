using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>Sets a bool of an animator as the scene begins.</summary>
public sealed class AnimationStartBoolSet : Component
{
    public Animator? animator;
    public bool val;
    public string parameterName = "";

    protected override void OnStart() => animator?.SetBool(parameterName, val);
}
