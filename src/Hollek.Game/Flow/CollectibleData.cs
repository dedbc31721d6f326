/*
 * Carries the collected set between the collectible manager and its save file: DataPersistence
 * fills the array before a save and passes it on after a load.
 */
using Hollek.Engine.Storage;

namespace Hollek.Game.Flow;

/// <summary>Every entry of the collected set: artifact and myth ids and "VIEWED" markers.</summary>
public sealed class CollectibleData : ISaveRecord<CollectibleData>
{
    public string?[]? collectibles;

    public static string ClassName => nameof(CollectibleData);

    public static IReadOnlyList<(string Name, NrbfMemberType Type)> Members { get; } = new[]
    {
        (nameof(collectibles), NrbfMemberType.StringArray),
    };

    /// <summary>
    /// The member must be present in the record, but its value may be null, which gives a null
    /// array.
    /// </summary>
    public static CollectibleData FromRecord(NrbfRecord record) => new()
    {
        collectibles = (string?[]?)record.Find(nameof(collectibles))!.Value,
    };

    public NrbfRecord ToRecord() => new(ClassName, SaveLibrary.Name, new[]
    {
        new NrbfMember(nameof(collectibles), NrbfMemberType.StringArray, collectibles),
    });
}
