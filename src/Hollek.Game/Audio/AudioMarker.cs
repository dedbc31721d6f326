using Hollek.Engine.Scenes;

namespace Hollek.Game.Audio;

/// <summary>Marks a sound object of the level data; it has no behaviour.</summary>
public sealed class AudioMarker : Component
{
}
