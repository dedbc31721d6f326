using Hollek.Engine.Scenes;
using Hollek.Game.Flow;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>Loads the next scene at the end of an animation (a closing scene, the credits).</summary>
public sealed class AnimationLevelLoad : Component
{
    public string levelName = "";

    public void LoadLevel() => LevelLoader.Instance?.LoadLevel(levelName);
}
