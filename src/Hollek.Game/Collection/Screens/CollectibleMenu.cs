using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Collection.Menu;

namespace Hollek.Game.Collection.Screens;

/// <summary>
/// The artifact collection: a paged grid of one button per artifact, each leading to the artifact's
/// own screen. Buttons and screens are made once from the two templates when the menu is created.
/// An artifact whose picture is missing still gets its button and screen, with
/// <see cref="missingSprite"/> in place of the picture (the fault is in the log).
/// </summary>
public sealed class CollectibleMenu : GridMenu
{
    public GameObject? buttonTemplate;
    public GameObject? screenTemplate;
    public Transform? buttonParent;
    public Sprite? notCollectedSprite;
    public Sprite? missingSprite;

    protected override void PopulateMenu()
    {
        if (buttonTemplate is null || screenTemplate is null || buttonParent is null)
        {
            Log.Error($"{GameObject.Path}: CollectibleMenu needs buttonTemplate, screenTemplate and buttonParent");
            return;
        }
        for (var i = 0; i < buttons.Length; i++)
        {
            var n = i + 1;
            var id = CollectibleManager.COLLECTIBLE + n;
            var picture = Picture(id);
            var screen = MakeScreen(i, picture);
            var button = Runtime.Instantiate(buttonTemplate, buttonParent);
            button.Name = id;
            button.SetActive(true);
            buttons[i] = button;
            if (button.GetComponent<CollectibleButton>() is { } collectible)
            {
                collectible.collectibleId = id;
                collectible.collectedSprite = picture;
                collectible.notCollectedSprite = notCollectedSprite;
                collectible.Refresh();
            }
            button.GetComponent<ChangeScreenButton>()?.Set(GameObject, screen);
        }
        if (buttons.Length > 0 && buttons[0] is { } first) Runtime.GetSystem<EventSystem>().SetSelected(first);
    }

    /// <summary>The artifact's picture, or the placeholder: one missing picture must not leave the collection without its other artifacts.</summary>
    private Sprite? Picture(string id)
    {
        try
        {
            return CollectibleUtil.LoadSprite(id);
        }
        catch (FileNotFoundException e)
        {
            Log.Error(e.Message);
            return missingSprite;
        }
    }

    private GameObject MakeScreen(int index, Sprite? picture)
    {
        var screen = Runtime.Instantiate(screenTemplate!, Transform.Parent);
        screen.Name = $"{CollectibleManager.COLLECTIBLE}{index + 1}Screen";
        screen.Transform.SetSiblingIndex(index + 1);
        if (screen.GetComponent<CollectibleScreen>() is { } content)
        {
            content.InitializeText(index);
            content.changeScreenButton?.Set(screen, GameObject);
            if (content.image is not null) content.image.sprite = picture;
        }
        screen.SetActive(false);
        return screen;
    }
}
