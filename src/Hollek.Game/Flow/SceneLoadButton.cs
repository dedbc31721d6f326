using Hollek.Engine.Scenes;

namespace Hollek.Game.Flow;

/// <summary>A menu button that leaves for a scene, un-pausing the game first.</summary>
public sealed class SceneLoadButton : Component
{
    public string name = "";

    public void LoadScene()
    {
        Time.TimeScale = 1f;
        LevelLoader.Instance?.LoadLevel(name);
    }
}
