using Hollek.Engine.Animation;
using Hollek.Game.Core;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Flow;

/// <summary>The end of a chapter: the wanderer walks in, the exit transition plays (if any), and the next scene loads.</summary>
public sealed class LevelLoadTrigger : TriggerBehaviour
{
    public string levelName = "";
    public Animator? transitionEffect;

    public override void TriggerAction()
    {
        Log.Info("Level load triggered " + levelName);
        if (transitionEffect is not null) transitionEffect.Play(AnimationNames.LEVEL_EXIT, 0, 0f);
        else LoadLevel();
    }

    /// <summary>Called at the end of the exit transition, or at once without one.</summary>
    public void LoadLevel()
    {
        Log.Info("Start level load " + levelName);
        LevelLoader.Instance?.LoadLevel(levelName);
        if (!Runtime.Scenes.Exists(levelName)) GetComponent<ChapterNotBuiltEnd>()?.Show();
    }
}
