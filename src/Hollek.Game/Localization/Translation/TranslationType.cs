namespace Hollek.Game.Localization.Translation;

/// <summary>How an <see cref="ObjectTranslation"/> shows the objects of a language.</summary>
public enum TranslationType
{
    /// <summary>The objects of the current language are active, the others not.</summary>
    ObjectActivation = 0,
}
