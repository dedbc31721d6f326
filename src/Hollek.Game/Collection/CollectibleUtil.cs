using Hollek.Engine;
using Hollek.Engine.Rendering;
using Hollek.Game.Flow;
using Hollek.Game.Localization;

namespace Hollek.Game.Collection;

/// <summary>The pictures of the artifacts, and the marking of an item as looked at.</summary>
public static class CollectibleUtil
{
    public const string IMAGE_SUFFIX = "_IMAGE";
    public const string FOLDER = "Collectibles/";
    public const string ABSENT = "Collectible sprite is absent at path: ";

    /// <summary>
    /// The picture of an artifact, which may differ per language: the word of the id in capitals
    /// followed by "_IMAGE" names a PNG in content/Collectibles. A missing picture, or a word that
    /// is not a plain file name, is logged and gives null, so the caller can show a placeholder.
    /// </summary>
    public static Sprite? LoadSprite(string collectibleId)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("No runtime is current.");
        var word = LocalizationManager.Instance.GetWord(collectibleId.ToUpperInvariant() + IMAGE_SUFFIX, true);
        var sprite = IsPictureName(word) ? Sprite.LoadPicture(runtime.Content, FOLDER + word + ".png") : null;
        if (sprite is null) runtime.Log.Error(ABSENT + word);
        return sprite;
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

    /// <summary>A file name without folders or extension, so that a word of a language table cannot point anywhere else.</summary>
    private static bool IsPictureName(string word) =>
        word.Length is > 0 and <= 64 && word.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');
}
