using Hollek.Engine.Storage;

namespace Hollek.Game.Flow;

/// <summary>A record kept in one save file: how it maps to and from the stream's class record.</summary>
public interface ISaveRecord<TSelf> where TSelf : class, ISaveRecord<TSelf>
{
    /// <summary>The class name written in the stream.</summary>
    static abstract string ClassName { get; }

    /// <summary>The members, in the order they are written, with their kinds.</summary>
    static abstract IReadOnlyList<(string Name, NrbfMemberType Type)> Members { get; }

    static abstract TSelf FromRecord(NrbfRecord record);

    NrbfRecord ToRecord();
}
