using Hollek.Engine.Scenes;
using Hollek.Game.Hints;

namespace Hollek.Game.Puzzles.Masher;

/// <summary>A masher's end that switches the level on: objects appear and others go.</summary>
public sealed class MasherEndEnabler : MasherEndSript, IHintedTask
{
    public List<GameObject> enableObjects = new();
    public List<GameObject> disableObjects = new();

    public event Action? Done;

    public override void MashEnded()
    {
        foreach (var go in enableObjects) go.SetActive(true);
        foreach (var go in disableObjects) go.SetActive(false);
        Done?.Invoke();
    }
}
