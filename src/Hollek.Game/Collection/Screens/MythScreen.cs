using System.Globalization;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Collection.Menu;
using Hollek.Game.Localization;

namespace Hollek.Game.Collection.Screens;

/// <summary>
/// The screen of one myth, written twice over the same places: in the player's language and in runes
/// (the same words in capitals, drawn with the runic font). Paragraph k of the myth goes into the k-th
/// slot of <see cref="texts"/> and of <see cref="anburTexts"/>; slots the myth does not fill are hidden.
/// The words follow the language: they are filled again when the screen opens in another one.
/// </summary>
public sealed class MythScreen : Component
{
    public const string MYTH_PREFIX = "MYTH_";
    public const string TITLE_SUFFIX = "_TITLE";
    public const string TEXT_INFIX = "_TEXT_";

    /// <summary>Regular paragraphs start indented; runic ones do not.</summary>
    public const string PARAGRAPH_INDENT = "        ";

    public ChangeScreenButton? changeScreenButton;
    public MythScreenAnimation? mythScreenAnimation;
    public Text? title;
    public Text? titleAnbur;
    public Text?[] texts = Array.Empty<Text?>();
    public Text?[] anburTexts = Array.Empty<Text?>();

    private string id = "";
    private string filledIn = "";

    protected override void OnEnable()
    {
        if (id.Length > 0 && filledIn != LocalizationManager.Instance.selectedLanguage) Fill();
    }

    public static string TitleKey(string id) => MYTH_PREFIX + id + TITLE_SUFFIX;

    public static string ParagraphKey(string id, int paragraph) => MYTH_PREFIX + id + TEXT_INFIX + paragraph.ToString(CultureInfo.InvariantCulture);

    /// <summary>Sets the screen up for the myth with the number <paramref name="id"/> (as text), its back button leading to <paramref name="menuScreen"/>.</summary>
    public void InitializeMythScreen(GameObject menuScreen, string id)
    {
        changeScreenButton?.Set(GameObject, menuScreen);
        mythScreenAnimation?.Init(id);
        this.id = id;
        Fill();
    }

    private void Fill()
    {
        var words = LocalizationManager.Instance;
        filledIn = words.selectedLanguage;
        for (var k = 1; k <= texts.Length; k++)
        {
            var key = ParagraphKey(id, k);
            // A myth has as many paragraphs as it has: a slot past them is expected to be empty, not a missing text.
            var word = words.HasWord(key) ? words.GetWord(key, false) : "";
            var regular = texts[k - 1];
            var runic = k <= anburTexts.Length ? anburTexts[k - 1] : null;
            regular?.GameObject.SetActive(word.Length > 0);
            runic?.GameObject.SetActive(word.Length > 0);
            if (word.Length == 0) continue;
            if (regular is not null) regular.text = PARAGRAPH_INDENT + word;
            if (runic is not null) runic.text = Runic(word);
        }
        var heading = Runic(words.GetWord(TitleKey(id), true));
        if (title is not null) title.text = heading;
        if (titleAnbur is not null) titleAnbur.text = heading;
    }

    /// <summary>The runic rendering of a text: its capitals, which the runic font draws as runes.</summary>
    private static string Runic(string word) => word.ToUpper(CultureInfo.InvariantCulture);
}
