using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>Gives its object's animator a float parameter of its own as the scene begins (one controller, many variants).</summary>
public sealed class AnimationParameterConfig : Component
{
    public string parameterName = "";
    public float value;

    protected override void OnStart() => GetComponent<Animator>()?.SetFloat(parameterName, value);
}
