using Hollek.Engine.Scenes;

namespace Hollek.Game.Puzzles.Carvings;

/// <summary>Hears the carvings solved: the spirits rejoice, the altar rises and its ritual becomes possible.</summary>
public sealed class CarvingPuzzleListener : Component
{
    public GameObject? ritualStarter;
    public List<GameObject> altarParts = new();
    public List<CarvingIdleSpirit> spirits = new();

    public void PuzzleSovled()
    {
        foreach (var spirit in spirits) spirit.Triumph();
        foreach (var part in altarParts) part.SetActive(true);
        ritualStarter?.SetActive(true);
    }
}
