using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Flow;

/// <summary>Plays the scene's entry transition when it starts.</summary>
public sealed class LevelEnter : Component
{
    public Animator? animator;

    protected override void OnStart() => animator?.Play(AnimationNames.LEVEL_ENTER, 0, 0f);
}
