using Hollek.Engine.Scenes;

namespace Hollek.Game.Creatures.Chud;

/// <summary>The end of a chud's death animation calls <see cref="DeleteChud"/>; the spare replaces the chud at the wanderer's next death instead, so nothing is deleted here.</summary>
public sealed class SplineChudAnimationDelete : Component
{
    public SplineChudDestroyTrigger? splineChudDestroyTrigger;

    public void DeleteChud()
    {
    }
}
