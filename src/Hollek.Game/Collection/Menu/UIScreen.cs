using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Collection.Menu;

/// <summary>
/// Marks a screen of the pause menu; closing the menu's screens closes every object that carries
/// one. Escape on the screen presses the first of its <see cref="backButtons"/> that can be used
/// (its Back, or its Close when the screen was opened straight from play), going back one level.
/// </summary>
public sealed class UIScreen : Component
{
    public Button?[] backButtons = Array.Empty<Button?>();

    /// <summary>The back button Escape presses now, or null when the screen has none in use.</summary>
    public Button? UsableBackButton() => Array.Find(backButtons, b => b is { IsInteractable: true });
}
