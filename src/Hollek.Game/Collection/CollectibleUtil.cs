using Hollek.Engine;
using Hollek.Engine.Rendering;
using Hollek.Game.Localization;

namespace Hollek.Game.Collection;

/// <summary>The pictures of the artifacts, which the language tables name (a picture may differ by language).</summary>
public static class CollectibleUtil
{
    public const string Folder = "Collectibles/";

    /// <summary>
    /// The picture of an artifact: the word for the id in capitals followed by "_IMAGE", under
    /// "Collectibles/". A word that names no picture (or would lead out of the content folder)
    /// raises <see cref="FileNotFoundException"/> with "Collectible sprite is absent at path: " and the word.
    /// </summary>
    public static Sprite LoadSprite(string collectibleId)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("No runtime is current.");
        var word = LocalizationManager.Instance.GetWord(collectibleId.ToUpperInvariant() + "_IMAGE", true);
        return Sprite.LoadImage(runtime.Content, Folder + word + ".png")
               ?? throw new FileNotFoundException("Collectible sprite is absent at path: " + word);
    }
}
