using Hollek.Engine.Scenes;

namespace Hollek.Game.Localization.Translation;

/// <summary>Per-language objects (a painted sign in each language): only those of the translation engine's language are shown.</summary>
public sealed class ObjectTranslation : Component, ITranslatable
{
    public TranslationType mode = TranslationType.ObjectActivation;
    public List<ObjectTranslationItem> items = new();

    protected override void OnStart() => Translate();

    public void Translate()
    {
        if (mode != TranslationType.ObjectActivation) return;
        var language = TranslationEngine.CurrentLanguage;
        foreach (var item in items)
            if (item.translatable != null) item.translatable.SetActive(item.language == language);
    }
}
