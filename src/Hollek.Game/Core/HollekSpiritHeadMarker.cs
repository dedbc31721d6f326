using Hollek.Engine.Scenes;

namespace Hollek.Game.Core;

/// <summary>Marks the sprite of the wanderer's spirit head: layer colouring leaves it alone, a secret tints it.</summary>
public sealed class HollekSpiritHeadMarker : Component
{
}
