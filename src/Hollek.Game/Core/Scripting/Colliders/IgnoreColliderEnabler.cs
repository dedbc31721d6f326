using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.Colliders;

/// <summary>Marks colliders (its object's and its descendants') that must stay in the physics world however far the wanderer is.</summary>
public sealed class IgnoreColliderEnabler : Component
{
}
