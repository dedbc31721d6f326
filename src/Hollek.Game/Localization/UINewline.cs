using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Localization;

/// <summary>Turns the "&lt;br&gt;" marks of a table's text into line breaks.</summary>
public sealed class UINewline : Component
{
    protected override void OnFrame()
    {
        var text = GetComponent<Text>();
        if (text is null) return;
        if (!text.text.Contains("<br>") && !text.text.Contains("<BR>")) return;
        text.text = text.text.Replace("<br>", "\n").Replace("<BR>", "\n");
    }
}
