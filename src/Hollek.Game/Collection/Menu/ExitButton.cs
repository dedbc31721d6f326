/*
 * Passes Exit straight to the runtime's Quit, without asking or saving first.
 */
using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Menu;

/// <summary>Quits the game.</summary>
public sealed class ExitButton : Component
{
    public void Exit() => Runtime.Quit();
}
