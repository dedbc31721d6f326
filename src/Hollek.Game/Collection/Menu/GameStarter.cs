using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Menu;

/// <summary>For scenes whose pause menu starts switched off: switches it on before the first frame.</summary>
public sealed class GameStarter : Component
{
    protected override void OnStart()
    {
        var menu = Runtime.FindObjectOfType<ESCMenu>();
        if (menu is not null) menu.Enabled = true;
    }
}
