using Hollek.Engine.Scenes;

namespace Hollek.Game.Puzzles.Masher;

/// <summary>What a button masher does once its energy is full; the base does nothing.</summary>
public class MasherEndSript : Component
{
    public virtual void MashEnded()
    {
    }
}
