using Hollek.Game.Collection.Menu;

namespace Hollek.Game.Collection;

/// <summary>The HUD's myth sign; tapping it opens the myths.</summary>
public sealed class MythIndicator : FoundIndicator<MythIndicator>
{
    /// <summary>The sign's button: opens the pause menu straight on the collection.</summary>
    public void ButtonAction() => ESCMenu.Instance?.OpenMyth();
}
