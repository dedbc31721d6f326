using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>Gives its object's animator an int parameter of its own as the scene begins.</summary>
public sealed class AnimationParameterConfigInt : Component
{
    public string parameterName = "";
    public int value;

    protected override void OnStart() => GetComponent<Animator>()?.SetInteger(parameterName, value);
}
