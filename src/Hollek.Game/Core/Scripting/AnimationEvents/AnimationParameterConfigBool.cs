using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>Gives its object's animator a bool parameter of its own as the scene begins.</summary>
public sealed class AnimationParameterConfigBool : Component
{
    public string parameterName = "";
    public bool value;

    protected override void OnStart() => GetComponent<Animator>()?.SetBool(parameterName, value);
}
