using System.Globalization;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Collection.Menu;
using Hollek.Game.Localization;
using Hollek.Game.Localization.Translation;

namespace Hollek.Game.Collection.Screens;

/// <summary>
/// The screen of one artifact: its picture, title, description and the book it comes from. Opening
/// it marks the artifact looked at. Its texts follow the language: they are filled again when the
/// screen opens in another language than the one they were filled in.
/// </summary>
public sealed class CollectibleScreen : Component
{
    public const string ID_MARKER = "{$}";
    public const string COLLECTIBLE_TITLE_PREFIX = "COLLECTIBLE_{$}_TITLE";
    public const string COLLECTIBLE_TEXT_PREFIX = "COLLECTIBLE_{$}_TEXT";
    public const string BOOK_LINK_PREFIX = "COLLECTIBLE_{$}_BOOK";
    public const string BOOK_PREFIX = "BOOK_{$}";

    /// <summary>The description's indent. Spaces rather than tabs: the fonts draw no tab.</summary>
    public const string INDENT = "        ";

    public Text? titleText;
    public Text? collectibleText;
    public Text? bookLinkText;
    public Image? image;
    public ChangeScreenButton? changeScreenButton;

    private string idString = "";
    private string bookKey = "";
    private string filledIn = "";

    protected override void OnEnable()
    {
        if (idString.Length == 0) return;
        CollectibleUtil.SetViewed(CollectibleManager.COLLECTIBLE + idString);
        if (filledIn != LocalizationManager.Instance.selectedLanguage) InitializeText(int.Parse(idString, CultureInfo.InvariantCulture) - 1);
        if (bookLinkText is not null) bookLinkText.text = LocalizationManager.Instance.GetWord(bookKey, true);
        if (collectibleText is not null && !collectibleText.text.StartsWith(INDENT, StringComparison.Ordinal))
            collectibleText.text = Indent(collectibleText.text);
    }

    /// <summary>Fills the texts of the artifact with the 0-based <paramref name="index"/>; missing keys show in braces.</summary>
    public void InitializeText(int index)
    {
        idString = (index + 1).ToString(CultureInfo.InvariantCulture);
        var words = LocalizationManager.Instance;
        filledIn = words.selectedLanguage;
        if (titleText is not null) titleText.text = words.GetWord(Key(COLLECTIBLE_TITLE_PREFIX), true);
        if (collectibleText is not null) collectibleText.text = words.GetWord(Key(COLLECTIBLE_TEXT_PREFIX), true);
        bookKey = words.GetWord(Key(BOOK_LINK_PREFIX), true);
        if (bookLinkText is not null) bookLinkText.text = bookKey;
        UguiTranslationInfo.Attach(titleText, Key(COLLECTIBLE_TITLE_PREFIX));
        UguiTranslationInfo.Attach(collectibleText, Key(COLLECTIBLE_TEXT_PREFIX));
        UguiTranslationInfo.Attach(bookLinkText, bookKey);
    }

    /// <summary>The indent before the text and after each of its line breaks ("\n" or "&lt;br&gt;").</summary>
    public static string Indent(string text) =>
        INDENT + text.Replace("<br>", "\n").Replace("<BR>", "\n").Replace("\n", "\n" + INDENT);

    private string Key(string pattern) => pattern.Replace(ID_MARKER, idString, StringComparison.Ordinal);
}
