using System.Globalization;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Localization;

namespace Hollek.Game.Collection.Screens;

/// <summary>A text set once from <see cref="stringKey"/>: in capitals for the runic script, indented as a paragraph.</summary>
public sealed class MythTextReplacer : Component
{
    public string stringKey = "";
    public bool anbur;
    public bool paragraph;

    protected override void OnStart()
    {
        var text = GetComponent<Text>();
        if (text is null) return;
        var word = LocalizationManager.Instance.GetWord(stringKey, true);
        if (anbur) word = word.ToUpper(CultureInfo.InvariantCulture);
        text.text = paragraph ? MythScreen.PARAGRAPH_INDENT + word : word;
    }
}
