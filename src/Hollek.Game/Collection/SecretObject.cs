using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection;

/// <summary>Marks an object that belongs to a secret; it has no behaviour.</summary>
public sealed class SecretObject : Component
{
}
