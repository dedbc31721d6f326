using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Menu;

/// <summary>Marks the main screen's options button; the screen change itself is a <see cref="ScreenChangeButton"/>.</summary>
public sealed class OptionsButton : Component
{
}
