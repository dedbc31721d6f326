/*
 * Holds the progress that Continue and the chapter buttons read, and maps it to and from a stream
 * record whose member names are the field names, so renaming a field changes the save format.
 */
using Hollek.Engine.Storage;

namespace Hollek.Game.Flow;

/// <summary>The saved game: the scene of the last save and the highest spawn point id ever saved.</summary>
public sealed class GameData : ISaveRecord<GameData>
{
    public string? sceneName;
    /// <summary>
    /// SaveAll only raises this: with 5 stored, reaching point 3 leaves 5, though sceneName is
    /// still replaced.
    /// </summary>
    public int spawnPointId;

    public static string ClassName => nameof(GameData);

    public static IReadOnlyList<(string Name, NrbfMemberType Type)> Members { get; } = new[]
    {
        (nameof(sceneName), NrbfMemberType.String),
        (nameof(spawnPointId), NrbfMemberType.Int32),
    };

    public static GameData FromRecord(NrbfRecord record) => new()
    {
        sceneName = (string?)record.Find(nameof(sceneName))!.Value,
        spawnPointId = (int)record.Find(nameof(spawnPointId))!.Value!,
    };

    public NrbfRecord ToRecord() => new(ClassName, SaveLibrary.Name, new[]
    {
        new NrbfMember(nameof(sceneName), NrbfMemberType.String, sceneName),
        new NrbfMember(nameof(spawnPointId), NrbfMemberType.Int32, spawnPointId),
    });
}
