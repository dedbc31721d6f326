using Hollek.Engine.Scenes;
using Hollek.Game.Collection;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>A secret code's listener that also clears the way: once the code is entered the listed objects are removed.</summary>
public sealed class GameObjectDeleteListener : SecretCodeInputListener
{
    public List<GameObject> gameObjects = new();

    public override void SecretGet()
    {
        base.SecretGet();
        foreach (var go in gameObjects)
            if (go != null) go.Destroy();
    }
}
