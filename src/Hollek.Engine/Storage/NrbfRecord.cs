namespace Hollek.Engine.Storage;

/// <summary>
/// A flat record as a binary object-graph stream holds it: a class name, a library name and
/// members in order, each a string (or null), a 32-bit integer, a 32-bit float or an array of
/// strings (or null).
/// </summary>
public sealed class NrbfRecord
{
    public NrbfRecord(string className, string libraryName, IReadOnlyList<NrbfMember> members)
    {
        ClassName = className;
        LibraryName = libraryName;
        Members = members;
    }

    public string ClassName { get; }

    public string LibraryName { get; }

    public IReadOnlyList<NrbfMember> Members { get; }

    public NrbfMember? Find(string name)
    {
        foreach (var m in Members)
            if (m.Name == name) return m;
        return null;
    }
}

/// <summary>One member of a <see cref="NrbfRecord"/>; <see cref="Value"/> is a string, int, float, string?[] or null.</summary>
public sealed record NrbfMember(string Name, NrbfMemberType Type, object? Value);
