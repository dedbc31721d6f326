using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Menu;

/// <summary>Marks a screen of the pause menu; closing the menu's screens closes every object that carries one.</summary>
public sealed class UIScreen : Component
{
}
