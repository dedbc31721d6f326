using Hollek.Engine.Scenes;

namespace Hollek.Game.Localization.Translation;

/// <summary>Translates the UI texts of its object (and, with <see cref="recursive"/>, of everything under it) as the scene begins and on every <see cref="Reload"/>.</summary>
public sealed class UguiAutoTranslation : Component
{
    public bool reload;
    public bool recursive = true;

    protected override void OnStart()
    {
        Log.Info("UguiAutoTranslation used, gameObject: " + GameObject.Name);
        TranslationEngine.Instance?.AutoTranslateUgui(GameObject, recursive);
    }

    protected override void OnFrame()
    {
        if (reload) Reload();
    }

    public void Reload()
    {
        TranslationEngine.Instance?.AutoTranslateUgui(GameObject, recursive);
        reload = false;
    }
}
