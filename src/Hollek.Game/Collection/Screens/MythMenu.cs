using Hollek.Engine.Scenes;
using Hollek.Game.Collection.Menu;

namespace Hollek.Game.Collection.Screens;

/// <summary>
/// The myth collection: a paged grid of one button per myth, made from the template when the menu is
/// created, each leading to its screen of <see cref="screens"/> (placed in the menu, in myth order).
/// </summary>
public sealed class MythMenu : GridMenu
{
    public GameObject? buttonTemplate;
    public GameObject?[] screens = Array.Empty<GameObject?>();
    public Transform? buttonParent;

    protected override void PopulateMenu()
    {
        if (buttonTemplate is null || buttonParent is null)
        {
            Log.Error($"{GameObject.Path}: MythMenu needs buttonTemplate and buttonParent");
            return;
        }
        if (screens.Length < buttons.Length)
            Log.Error($"{GameObject.Path}: MythMenu has {buttons.Length} myths but {screens.Length} screens; the myths past them get no button");
        for (var i = 0; i < buttons.Length && i < screens.Length; i++)
        {
            var n = i + 1;
            var screen = screens[i]?.GetComponent<MythScreen>();
            if (screen is null)
            {
                Log.Error($"{GameObject.Path}: MythMenu.screens[{i}] is not a myth screen");
                continue;
            }
            var button = Runtime.Instantiate(buttonTemplate, buttonParent);
            button.Name = MythUtil.MythId(n);
            button.SetActive(true);
            buttons[i] = button;
            button.GetComponent<MythButton>()?.InitializeButton(n, screen.GameObject, GameObject);
            screen.InitializeMythScreen(GameObject, n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
