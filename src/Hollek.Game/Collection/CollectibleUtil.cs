using Hollek.Engine;
using Hollek.Engine.Rendering;
using Hollek.Game.Flow;
using Hollek.Game.Localization;

namespace Hollek.Game.Collection;

/// <summary>The pictures of the artifacts, which the language tables name (a picture may differ by language), and the marking of an item as looked at.</summary>
public static class CollectibleUtil
{
    public const string Folder = "Collectibles/";
    public const string ABSENT = "Collectible sprite is absent at path: ";

    /// <summary>
    /// The picture of an artifact: the word for the id in capitals followed by "_IMAGE", a PNG under
    /// "Collectibles/". A word that names no picture there (or is not a plain file name, so that a
    /// table cannot point anywhere else) raises <see cref="FileNotFoundException"/> with
    /// "Collectible sprite is absent at path: " and the word.
    /// </summary>
    public static Sprite LoadSprite(string collectibleId)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("No runtime is current.");
        var word = LocalizationManager.Instance.GetWord(collectibleId.ToUpperInvariant() + "_IMAGE", true);
        var sprite = IsPictureName(word) ? Sprite.LoadImage(runtime.Content, Folder + word + ".png") : null;
        return sprite ?? throw new FileNotFoundException(ABSENT + word);
    }

    /// <summary>Adds the "VIEWED" mark of an item to the collected set and writes the collectibles file.</summary>
    public static void SetViewed(string id)
    {
        var manager = CollectibleManager.Instance;
        if (manager is not null) manager.SetViewed(id);
        else CollectibleManager.collected.Add(CollectibleManager.VIEWED + id);
        var persistence = DataPersistence.Instance;
        if (persistence is not null) persistence.SaveCollectibles();
        else DataPersistence.SaveCollectibles(new CollectibleData { collectibles = CollectibleManager.collected.ToArray() });
    }

    public static bool IsCollected(string id) => CollectibleManager.collected.Contains(id);

    public static bool IsViewed(string id) => CollectibleManager.collected.Contains(CollectibleManager.VIEWED + id);

    private static bool IsPictureName(string word) =>
        word.Length is > 0 and <= 64 && word.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');
}
