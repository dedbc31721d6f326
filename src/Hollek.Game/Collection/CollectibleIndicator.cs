using Hollek.Game.Collection.Menu;

namespace Hollek.Game.Collection;

/// <summary>The HUD's artifact sign; tapping it opens the collection.</summary>
public sealed class CollectibleIndicator : FoundIndicator<CollectibleIndicator>
{
    /// <summary>The sign's button: opens the pause menu straight on the collection.</summary>
    public void ButtonAction() => ESCMenu.Instance?.OpenCollectibles();
}
