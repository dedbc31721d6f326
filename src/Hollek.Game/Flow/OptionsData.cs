/*
 * Holds the player's options and maps them to and from a stream record; when no options record can
 * be loaded, DataPersistence uses a new instance, with a null language and volume 0.
 */
using Hollek.Engine.Storage;

namespace Hollek.Game.Flow;

/// <summary>The options file: the translation language, and a volume carried along unread.</summary>
public sealed class OptionsData : ISaveRecord<OptionsData>
{
    public string? language;
    public float volume;

    public static string ClassName => nameof(OptionsData);

    public static IReadOnlyList<(string Name, NrbfMemberType Type)> Members { get; } = new[]
    {
        (nameof(language), NrbfMemberType.String),
        (nameof(volume), NrbfMemberType.Single),
    };

    /// <summary>
    /// Language may be null, but volume is unboxed, so its value must be exactly a float.
    /// </summary>
    public static OptionsData FromRecord(NrbfRecord record) => new()
    {
        language = (string?)record.Find(nameof(language))!.Value,
        volume = (float)record.Find(nameof(volume))!.Value!,
    };

    /// <summary>
    /// Names, kinds and order match Members; change both together, and FromRecord with them.
    /// </summary>
    public NrbfRecord ToRecord() => new(ClassName, SaveLibrary.Name, new[]
    {
        new NrbfMember(nameof(language), NrbfMemberType.String, language),
        new NrbfMember(nameof(volume), NrbfMemberType.Single, volume),
    });
}
