using Hollek.Engine.Scenes;

namespace Hollek.Game.Worlds.Presentation;

/// <summary>Marks the object whose source is the spirit-world twin of the exploration music.</summary>
public sealed class ExploreSpiritMusicMarker : Component
{
}
