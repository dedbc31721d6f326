using Hollek.Engine.Scenes;

namespace Hollek.Game.Localization;

/// <summary>A language button of the options.</summary>
public sealed class ChangeLocaleButton : Component
{
    public string language = "";

    public void ChangeLocale() => LocalizationManager.Instance.SetLanguage(language);
}
