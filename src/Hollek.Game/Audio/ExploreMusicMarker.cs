using Hollek.Engine.Scenes;

namespace Hollek.Game.Audio;

/// <summary>Marks the object whose source is the level's exploration music.</summary>
public sealed class ExploreMusicMarker : Component
{
}
