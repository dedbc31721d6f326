using Hollek.Engine.Scenes;

namespace Hollek.Game.Creatures.SetPieces;

/// <summary>A tentacle of the secret's art; its motion is all animation.</summary>
public sealed class Tentacle : Component
{
}
