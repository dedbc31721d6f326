using System.Formats.Nrbf;

namespace Hollek.Engine.Storage;

/// <summary>
/// Reads one flat record from a binary object-graph stream without ever creating an object of a
/// type named by the stream: the stream is decoded into plain records, then the root must be a
/// class of the expected name whose members are exactly the expected ones, each of the expected
/// kind. Anything else — another class, other members, wrong kinds, a truncated or garbled stream,
/// nested objects — is refused with a reason. Nothing is allocated by what the stream declares:
/// the stream is at most <see cref="MaxLength"/> bytes, and an array may not declare more entries
/// than the stream has bytes (every entry the game writes takes at least one).
/// </summary>
public static class NrbfReader
{
    /// <summary>
    /// Streams larger than this are not save records: the largest the game writes, the collected set
    /// of every chapter, is a few kilobytes. Decoding costs about thirty times the stream's size.
    /// </summary>
    public const int MaxLength = 64 * 1024;

    /// <summary>The record, or null with <paramref name="problem"/> saying why it was refused.</summary>
    public static NrbfRecord? Read(ReadOnlySpan<byte> bytes, string className, IReadOnlyList<(string Name, NrbfMemberType Type)> members, out string? problem)
    {
        problem = null;
        if (bytes.Length > MaxLength)
        {
            problem = $"the file is {bytes.Length} bytes, more than a save record can be";
            return null;
        }
        SerializationRecord root;
        try
        {
            using var stream = new MemoryStream(bytes.ToArray(), writable: false);
            root = NrbfDecoder.Decode(stream, leaveOpen: false);
        }
        catch (Exception e)
        {
            // The decoder reports malformed input through several exception types; all mean "not a record".
            problem = $"not a valid record stream ({e.GetType().Name}: {e.Message})";
            return null;
        }
        try
        {
            return Check(root, className, members, bytes.Length, out problem);
        }
        catch (Exception e)
        {
            problem = $"the record does not have the expected form ({e.GetType().Name}: {e.Message})";
            return null;
        }
    }

    private static NrbfRecord? Check(SerializationRecord root, string className, IReadOnlyList<(string Name, NrbfMemberType Type)> expected, int streamLength, out string? problem)
    {
        problem = null;
        if (root is not ClassRecord record)
        {
            problem = $"the root is a {root.RecordType} record, not a class";
            return null;
        }
        var name = record.TypeName.FullName;
        if (name != className)
        {
            problem = $"the record is a {name}, not a {className}";
            return null;
        }
        var names = record.MemberNames.ToArray();
        if (names.Length != expected.Count || !expected.All(e => names.Contains(e.Name)))
        {
            problem = $"the {className} has the members [{string.Join(", ", names)}], not [{string.Join(", ", expected.Select(e => e.Name))}]";
            return null;
        }
        var values = new List<NrbfMember>(expected.Count);
        foreach (var (member, type) in expected)
        {
            var raw = record.GetRawValue(member);
            object? value;
            switch (type)
            {
                case NrbfMemberType.String when raw is null or string:
                    value = raw;
                    break;
                case NrbfMemberType.Int32 when raw is int:
                case NrbfMemberType.Single when raw is float:
                    value = raw;
                    break;
                case NrbfMemberType.StringArray when raw is null:
                    value = null;
                    break;
                case NrbfMemberType.StringArray when raw is SZArrayRecord<string?> array:
                    if (array.Length > streamLength)
                    {
                        problem = $"the member {member} of the {className} declares {array.Length} entries, more than the {streamLength} bytes of the stream can hold";
                        return null;
                    }
                    value = array.GetArray();
                    break;
                default:
                    problem = $"the member {member} of the {className} is not a {type}";
                    return null;
            }
            values.Add(new NrbfMember(member, type, value));
        }
        return new NrbfRecord(className, record.TypeName.AssemblyName?.FullName ?? "", values);
    }
}
