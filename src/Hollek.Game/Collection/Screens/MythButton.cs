using System.Globalization;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Collection.Menu;
using Hollek.Game.Localization;
using Hollek.Game.Localization.Translation;

namespace Hollek.Game.Collection.Screens;

/// <summary>
/// One myth of the myth grid, always usable: a found myth's title is written in the game's letters at
/// full opacity, an unfound one's in runes at half opacity, and an exclamation mark shows while it is
/// found and not yet read. It follows the collected set and the language each time it appears.
/// </summary>
public sealed class MythButton : Component
{
    public const float UNFOUND_ALPHA = 0.5f;

    public Text? text;
    public string anburFont = "runic";
    public string hollekFont = "default";
    public GameObject? exclamationMark;

    private string mythId = "";
    private string titleKey = "";
    private string filledIn = "";

    protected override void OnEnable() => Refresh();

    public void InitializeButton(int id, GameObject mythScreen, GameObject menuScreen)
    {
        titleKey = MythScreen.TitleKey(id.ToString(CultureInfo.InvariantCulture));
        UguiTranslationInfo.Attach(text, titleKey);
        filledIn = "";
        GetComponent<ChangeScreenButton>()?.Set(menuScreen, mythScreen);
        mythId = MythUtil.MythId(id);
        Refresh();
    }

    public void Refresh()
    {
        if (mythId.Length == 0) return;
        var words = LocalizationManager.Instance;
        if (text is not null && filledIn != words.selectedLanguage)
        {
            text.text = words.GetWord(titleKey, true).ToUpper(CultureInfo.InvariantCulture);
            filledIn = words.selectedLanguage;
        }
        var collected = MythUtil.IsCollected(mythId);
        if (text is not null) text.font = collected ? hollekFont : anburFont;
        var group = GetComponent<CanvasGroup>();
        if (group is not null) group.alpha = collected ? 1f : UNFOUND_ALPHA;
        exclamationMark?.SetActive(collected && !MythUtil.IsViewed(mythId));
    }
}
