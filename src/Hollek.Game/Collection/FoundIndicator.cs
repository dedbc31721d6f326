using Hollek.Engine.Animation;
using Hollek.Game.Core;

namespace Hollek.Game.Collection;

/// <summary>A HUD sign that lights up when something is found ("CollectibleFound") or found for the first time ("FirstCollectibleFound").</summary>
public abstract class FoundIndicator<T> : SingletonBehaviour<T> where T : FoundIndicator<T>
{
    public Animator? animator;

    public void PlayAnimation() => animator?.SetTrigger("CollectibleFound");

    public void PlayFirstAnimation() => animator?.SetTrigger("FirstCollectibleFound");
}
