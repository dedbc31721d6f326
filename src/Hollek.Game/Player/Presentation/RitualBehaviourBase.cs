using Hollek.Engine.Scenes;

namespace Hollek.Game.Player.Presentation;

/// <summary>Base of the rituals a spirit-button zone switches on while the wanderer stands in it.</summary>
public abstract class RitualBehaviourBase : Component
{
}
