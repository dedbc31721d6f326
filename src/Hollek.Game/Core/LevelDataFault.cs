using Hollek.Engine.Content;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core;

/// <summary>Reports a value of the level data that a component cannot work with: the scene file, the object and the field are named, and play goes on.</summary>
public static class LevelDataFault
{
    public static void Report(Component owner, string field, string message)
    {
        var file = SceneManager.FileOf(owner.GameObject.Scene.Name);
        var error = new ContentError(file, owner.GameObject.Path, $"{owner.GetType().Name}.{field}", message);
        owner.Runtime.Log.Error(error.ToString());
    }
}
