using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>Sets a trigger of its object's animator as the scene begins.</summary>
public sealed class AnimationParameterConfigTrigger : Component
{
    public string parameterName = "";

    protected override void OnStart() => GetComponent<Animator>()?.SetTrigger(parameterName);
}
