using Hollek.Engine.Scenes;

namespace Hollek.Game.Puzzles.Masher;

/// <summary>A masher's end that switches the level on: objects appear and others go.</summary>
public sealed class MasherEndEnabler : MasherEndSript
{
    public List<GameObject> enableObjects = new();
    public List<GameObject> disableObjects = new();

    public override void MashEnded()
    {
        foreach (var go in enableObjects) go.SetActive(true);
        foreach (var go in disableObjects) go.SetActive(false);
    }
}
