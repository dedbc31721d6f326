using Hollek.Engine.Scenes;

namespace Hollek.Game.Flow;

/// <summary>
/// An object that is there only once the furthest checkpoint saved has reached <see cref="id"/>: a
/// way on that skips what lies before it (the spirits' path from the first chapter's camp to the
/// river) opens for a player who has come that far, not for one who has just begun.
/// </summary>
public sealed class ShownFromCheckpoint : Component
{
    public int id;

    protected override void OnCreate()
    {
        if (DataPersistence.SavedFurthestCheckpoint() < id) GameObject.SetActive(false);
    }
}
