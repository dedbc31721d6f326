using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Menu;

/// <summary>Marks the root of the pause menu's interface in the menu scene; the pause menu takes it over when the scene has loaded.</summary>
public sealed class ESCMenuCanvas : Component
{
}
