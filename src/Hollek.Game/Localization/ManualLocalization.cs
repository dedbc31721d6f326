using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Localization;

/// <summary>A text written out in the four languages, chosen by the machine's language.</summary>
public sealed class ManualLocalization : Component
{
    public Text? text;
    public string ru = "";
    public string en = "";
    public string fr = "";
    public string de = "";

    protected override void OnStart() => SetText(Runtime.GetSystem<HostPlatform>().Language switch
    {
        "fr" => fr,
        "de" => de,
        "ru" => ru,
        _ => en,
    });

    public void SetText(string value)
    {
        if (text is not null) text.text = value;
    }
}
