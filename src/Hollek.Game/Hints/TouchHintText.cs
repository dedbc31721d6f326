using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Hints;

/// <summary>
/// A hint that names keys says what to touch instead on a touch screen: there its text becomes
/// <see cref="touchText"/> (a key in braces), before the language lookup beside it reads it. List it
/// before the object's LocalizedTextComponent.
/// </summary>
public sealed class TouchHintText : Component
{
    public string touchText = "";

    protected override void OnCreate()
    {
        if (!Runtime.GetSystem<HostPlatform>().IsTouch || touchText.Length == 0) return;
        if (GetComponent<Text>() is { } text) text.text = touchText;
        else Log.Error($"{GameObject.Path}: TouchHintText needs a Text on the same object");
    }
}
