using Hollek.Engine.Scenes;

namespace Hollek.Game.Puzzles.Carvings;

/// <summary>Marks the glowing parts of a carving for the level's art.</summary>
public sealed class CarvingGlowMarker : Component
{
}
