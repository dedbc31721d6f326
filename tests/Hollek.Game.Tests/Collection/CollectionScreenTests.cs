/*
 * Works the artefact collection through its real menu scene: opens it by key, clicks its buttons
 * and reads back tiles, pages, texts and the save file. Grid and ShownTiles look the menu up
 * afresh on each use, so they reflect the state after the latest click. Artefacts are handed out
 * with Collect before the menu is opened, and their tiles are then checked for being clickable and
 * marked.
 */
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Collection;
using Hollek.Game.Collection.Screens;
using Hollek.Game.Flow;

namespace Hollek.Game.Tests.Collection;

public sealed class CollectionScreenTests : MenuTest
{
    private CollectibleMenu Grid => Screen("Collection").GetComponent<CollectibleMenu>()!;

    /// <summary>
    /// Entries of the button list may be null and are skipped. The names come out in list order, so
    /// comparing them with a range checks the order of the tiles as well as which are shown.
    /// </summary>
    private List<string> ShownTiles() =>
        Grid.Buttons.Where(b => b is not null && b.ActiveSelf).Select(b => b!.Name).ToList();

    [Fact]
    public void Fifty_two_artefacts_page_by_eighteen_the_last_page_shows_37_to_52_and_the_grid_opens_again_on_its_first()
    {
        Press("F1");
        AssertNoErrors();
        Assert.Equal(52, Grid.Buttons.Count);
        // 52 tiles make pages of 18, 18 and 16. Pages count from 0, so the last one is 2.
        Assert.Equal(2, Grid.LastPage);
        Assert.Equal(Enumerable.Range(1, 18).Select(n => "Collectible" + n), ShownTiles());
        Assert.False(Screen("Collection/Previous").GetComponent<Button>()!.interactable);

        Click("Collection/Next");
        Assert.Equal(Enumerable.Range(19, 18).Select(n => "Collectible" + n), ShownTiles());
        Click("Collection/Next");
        Assert.Equal(Enumerable.Range(37, 16).Select(n => "Collectible" + n), ShownTiles());
        Assert.False(Screen("Collection/Next").GetComponent<Button>()!.interactable);
        Assert.Equal(Screen("Collection/Back"), Screen("Collection").Transform.Children[^1].GameObject);
        // The back button takes the focus at the last page; opened with F1 it is hidden, and Close takes it.
        Assert.Equal(Screen("Collection/Close"), Runtime.GetSystem<EventSystem>().Selected);

        // Opened again, it starts over from its first page.
        Click("Collection/Close");
        Press("F1");
        // The screen was closed on page 2, so 0 here means that opening it has reset the page.
        Assert.Equal(0, Grid.CurrentPage);
        Assert.Equal(Enumerable.Range(1, 18).Select(n => "Collectible" + n), ShownTiles());
        Assert.False(Screen("Collection/Previous").GetComponent<Button>()!.interactable);
        Assert.True(Screen("Collection/Next").GetComponent<Button>()!.interactable);
        Click("Collection/Next");
        Click("Collection/Previous");
        Assert.Equal(0, Grid.CurrentPage);
    }

    [Fact]
    public void A_found_artefact_is_marked_until_its_screen_is_opened_and_the_look_is_saved()
    {
        Collect("Collectible7");
        Press("F1");
        // Ids count from 1 and the list from 0, so Collectible7 is at index 6; index 5 holds
        // Collectible6, which was not found and can't be clicked.
        var tile = Grid.Buttons[6]!;
        Assert.True(tile.GetComponent<Button>()!.interactable);
        Assert.False(Grid.Buttons[5]!.GetComponent<Button>()!.interactable);
        Assert.True(tile.Transform.Find("Mark")!.GameObject.ActiveSelf);
        Assert.Equal("collectible_07", tile.Transform.Find("Picture")!.GameObject.GetComponent<Image>()!.sprite!.Frame);

        tile.GetComponent<Button>()!.Click();
        Host.RunFrames(1);
        var screen = Screen("Collectible7Screen").GetComponent<CollectibleScreen>()!;
        Assert.True(screen.GameObject.ActiveSelf);
        var words = Hollek.Game.Localization.LocalizationManager.Instance;
        Assert.Equal(words.GetWord("COLLECTIBLE_7_TITLE"), screen.titleText!.text);
        Assert.Equal(CollectibleScreen.Indent(words.GetWord("COLLECTIBLE_7_TEXT")), screen.collectibleText!.text);
        // Looked up twice: the first word found is itself a key, and the second lookup gives the
        // text shown for the book.
        Assert.Equal(words.GetWord(words.GetWord("COLLECTIBLE_7_BOOK")), screen.bookLinkText!.text);
        // Read through a new SaveFiles, so this checks what was written to storage and not what
        // the game holds in memory.
        var saved = new SaveFiles(Runtime.Data, Runtime.Log).Load<CollectibleData>(DataPersistence.COLLECTIBLE_FILE_NAME)!;
        Assert.Contains("VIEWEDCollectible7", saved.collectibles!);

        Click("Collectible7Screen/Back");
        Assert.True(Screen("Collection").ActiveSelf);
        // Opening the artefact's screen has taken the mark off its tile, and it must still be gone
        // back in the grid.
        Assert.False(tile.Transform.Find("Mark")!.GameObject.ActiveSelf);
        AssertNoErrors();
    }

    [Fact]
    public void The_screens_follow_a_change_of_language()
    {
        Collect("Collectible1", "Myth1");
        Press("Escape");
        Click("Main/Buttons/Options");
        Click("Options/Language");
        // One click must have left English. The language is then set directly, so the test doesn't
        // depend on the order in which the button goes through them.
        Assert.NotEqual("en-EN", Hollek.Game.Localization.LocalizationManager.Instance.selectedLanguage);
        Hollek.Game.Localization.LocalizationManager.Instance.SetLanguage("ru-RU");
        Click("Options/Back");
        Click("Main/Buttons/Collection");
        Grid.Buttons[0]!.GetComponent<Button>()!.Click();
        Host.RunFrames(1);
        // The menu was first opened in English, so these Russian texts show that its screens were
        // refreshed after the change.
        Assert.Equal("Резная ложка", Screen("Collectible1Screen").GetComponent<CollectibleScreen>()!.titleText!.text);
        Assert.Equal("Назад", Screen("Collectible1Screen/Back/Label").GetComponent<Text>()!.text);
    }
}
