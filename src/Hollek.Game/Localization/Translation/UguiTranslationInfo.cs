using Hollek.Engine.Scenes;

namespace Hollek.Game.Localization.Translation;

/// <summary>The translator key of the UI text on its object, kept once the text itself has been translated.</summary>
public sealed class UguiTranslationInfo : Component
{
    public string key = "";

    /// <summary>Gives the object of <paramref name="text"/> its key, adding the info if it has none.</summary>
    public static void Attach(Component? text, string key)
    {
        if (text is null) return;
        var info = text.GetComponent<UguiTranslationInfo>() ?? text.GameObject.AddComponent<UguiTranslationInfo>();
        info.key = key;
    }
}
