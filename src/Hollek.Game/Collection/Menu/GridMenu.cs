using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Collection.Menu;

/// <summary>
/// A paged grid of buttons: <see cref="perPage"/> of its <see cref="elementCount"/> buttons show at
/// a time, and the next and previous page buttons step through the pages. The buttons are made
/// once, when the menu is created (<see cref="PopulateMenu"/>); the pause menu turns every grid back
/// to its first page when it opens (<see cref="FirstPage"/>), and <see cref="pageLabel"/> says which
/// page is shown. Reaching the first or the last page hands the focus to the back button, as the
/// page button that had it can no longer be used.
/// </summary>
public abstract class GridMenu : Component
{
    public int elementCount;
    public int perPage = 18;
    public Transform? backButton;
    public GridMenuNextPageButton? buttonNext;
    public GridMenuNextPageButton? buttonPrev;
    public Text? pageLabel;

    protected GameObject?[] buttons = Array.Empty<GameObject?>();
    private int currentPage;
    private int lastPage;

    public int CurrentPage => currentPage;

    public int LastPage => lastPage;

    public IReadOnlyList<GameObject?> Buttons => buttons;

    protected override void OnCreate()
    {
        buttons = new GameObject?[Math.Max(0, elementCount)];
        PopulateMenu();
        for (var i = perPage; i < buttons.Length; i++) buttons[i]?.SetActive(false);
        backButton?.SetAsLastSibling();
    }

    protected override void OnEnable()
    {
        lastPage = Math.Max(0, (int)Math.Ceiling((double)elementCount / perPage) - 1);
        if (currentPage == 0) SetInteractable(buttonPrev, false);
        if (elementCount <= perPage) SetInteractable(buttonNext, false);
        ShowPage();
    }

    /// <summary>Fills <see cref="buttons"/>, one per element in order.</summary>
    protected virtual void PopulateMenu()
    {
    }

    /// <summary>Shows exactly the buttons of the current page.</summary>
    public void EnableButtons()
    {
        for (var i = 0; i < buttons.Length; i++)
            buttons[i]?.SetActive(perPage * currentPage <= i && i < perPage * (currentPage + 1));
        ShowPage();
    }

    /// <summary>Shows the first page, as a grid looks when it is opened afresh.</summary>
    public void FirstPage()
    {
        currentPage = 0;
        lastPage = Math.Max(0, (int)Math.Ceiling((double)elementCount / perPage) - 1);
        EnableButtons();
        SetInteractable(buttonPrev, false);
        SetInteractable(buttonNext, lastPage > 0);
    }

    public void NextPage()
    {
        currentPage = Math.Clamp(currentPage + 1, 0, lastPage);
        EnableButtons();
        SetInteractable(buttonPrev, true);
        if (currentPage != lastPage) return;
        SetInteractable(buttonNext, false);
        SelectBack();
    }

    public void PreviousPage()
    {
        currentPage = Math.Clamp(currentPage - 1, 0, lastPage);
        EnableButtons();
        SetInteractable(buttonNext, true);
        if (currentPage != 0) return;
        SetInteractable(buttonPrev, false);
        SelectBack();
    }

    private void ShowPage()
    {
        if (pageLabel is null) return;
        var words = Localization.LocalizationManager.Instance.GetWord("MENU_PAGE");
        pageLabel.text = words.Replace("{0}", (currentPage + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Replace("{1}", (lastPage + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void SelectBack()
    {
        if (backButton is not null) Runtime.GetSystem<EventSystem>().SetSelected(backButton.GameObject);
    }

    private static void SetInteractable(GridMenuNextPageButton? pageButton, bool value)
    {
        var button = pageButton?.GetComponent<Button>();
        if (button is not null) button.interactable = value;
    }
}
