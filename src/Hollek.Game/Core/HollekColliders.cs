using Hollek.Engine.Scenes;

namespace Hollek.Game.Core;

/// <summary>Marks the wanderer's child object that carries his colliders; the world switch moves its layer.</summary>
public sealed class HollekColliders : Component
{
}
