namespace Hollek.Game.Localization.Translation;

/// <summary>A scene part that follows the translation engine's language when it changes.</summary>
public interface ITranslatable
{
    void Translate();
}
