namespace Hollek.Game.Flow;

/// <summary>What reading a save file found.</summary>
public enum SaveFileState
{
    /// <summary>There is no such file.</summary>
    Missing,

    /// <summary>The file holds a record of the expected kind.</summary>
    Read,

    /// <summary>The file was read but is not a record of the expected kind (garbled, truncated, too large, another record).</summary>
    Corrupt,

    /// <summary>The file is there but could not be opened or read (permissions, a folder in its place, a failing disk): nothing is known of its contents.</summary>
    Inaccessible,
}
