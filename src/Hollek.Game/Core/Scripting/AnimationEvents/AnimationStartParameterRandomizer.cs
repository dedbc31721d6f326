using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>Gives its object's animator a random float in [<see cref="min"/>, <see cref="max"/>], so that copies of one prop move out of step.</summary>
public sealed class AnimationStartParameterRandomizer : Component
{
    public string parameterName = "";
    public float min;
    public float max;

    private Animator? animator;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        Randomize();
    }

    public void Randomize() => animator?.SetFloat(parameterName, Random.Range(min, max));
}
