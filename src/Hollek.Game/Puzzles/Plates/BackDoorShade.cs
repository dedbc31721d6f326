using Hollek.Engine.Scenes;

namespace Hollek.Game.Puzzles.Plates;

/// <summary>The shade behind a door; its animations call <see cref="Delete"/>, which has nothing left to do.</summary>
public sealed class BackDoorShade : Component
{
    /// <summary>Entry point for animation events.</summary>
    public void Delete()
    {
    }
}
