/*
 * Serializes a record in one forward pass, with the array overload only wrapping the stream
 * overload in a memory buffer. Member names, type codes and values go out in separate runs over
 * the same member list, so their order must agree. One id counter runs through the value loop and
 * the array loop after it. Array contents are queued in the first loop and written in the second,
 * once the class's values are complete.
 */
using System.Text;

namespace Hollek.Engine.Storage;

/// <summary>
/// Writes one flat record as a binary object-graph stream (MS-NRBF): the serialization header,
/// a library record, a class-with-members-and-types record, the member values (strings as
/// string-object records or null-object records, primitives inline, a string array as a member
/// reference to a single-string-array record that follows the class), then the message end.
/// Object ids follow the usual numbering: the root is 1, the library 2, then each string and
/// array in the order written.
/// </summary>
public static class NrbfWriter
{
    /// <summary>
    /// The tags are typed as byte so that BinaryWriter picks its one-byte overload; as int
    /// constants they would take four bytes and shift everything after them.
    /// </summary>
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ArraySingleString = 17;

    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeString = 1;
    private const byte BinaryTypeStringArray = 6;
    private const byte PrimitiveInt32 = 8;
    private const byte PrimitiveSingle = 11;

    private const int RootId = 1;
    private const int LibraryId = 2;

    public static byte[] Write(NrbfRecord record)
    {
        using var stream = new MemoryStream();
        Write(record, stream);
        return stream.ToArray();
    }

    public static void Write(NrbfRecord record, Stream output)
    {
        // Disposing the writer flushes it but leaves the stream open for the caller.
        using var w = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        w.Write(SerializedStreamHeader);
        w.Write(RootId);
        w.Write(-1);
        w.Write(1);
        w.Write(0);

        w.Write(BinaryLibrary);
        w.Write(LibraryId);
        w.Write(record.LibraryName);

        w.Write(ClassWithMembersAndTypes);
        w.Write(RootId);
        w.Write(record.ClassName);
        w.Write(record.Members.Count);
        foreach (var m in record.Members) w.Write(m.Name);
        // Type codes form one complete block before the extra type information, so this loop and
        // the next cannot be merged. Only primitives have an entry in the second block.
        foreach (var m in record.Members)
            w.Write(m.Type switch
            {
                NrbfMemberType.String => BinaryTypeString,
                NrbfMemberType.StringArray => BinaryTypeStringArray,
                _ => BinaryTypePrimitive,
            });
        foreach (var m in record.Members)
        {
            if (m.Type == NrbfMemberType.Int32) w.Write(PrimitiveInt32);
            else if (m.Type == NrbfMemberType.Single) w.Write(PrimitiveSingle);
        }
        w.Write(LibraryId);

        var nextId = LibraryId + 1;
        var arrays = new List<(int Id, string?[] Items)>();
        foreach (var m in record.Members)
        {
            switch (m.Type)
            {
                case NrbfMemberType.String:
                    WriteString(w, (string?)m.Value, ref nextId);
                    break;
                case NrbfMemberType.Int32:
                    // A null value is written as 0; a boxed value of another type, such as a long,
                    // throws on the cast.
                    w.Write((int)(m.Value ?? 0));
                    break;
                case NrbfMemberType.Single:
                    w.Write((float)(m.Value ?? 0f));
                    break;
                case NrbfMemberType.StringArray when m.Value is string?[] items:
                    w.Write(MemberReference);
                    w.Write(nextId);
                    // The id is reserved here and reused by the queued array. Members "a", ["x"],
                    // "b" get 3, 4 and 5, then "x" gets 6.
                    arrays.Add((nextId++, items));
                    break;
                case NrbfMemberType.StringArray:
                    w.Write(ObjectNull);
                    break;
            }
        }
        foreach (var (id, items) in arrays)
        {
            w.Write(ArraySingleString);
            w.Write(id);
            w.Write(items.Length);
            foreach (var item in items) WriteString(w, item, ref nextId);
        }
        w.Write(MessageEnd);
    }

    /// <summary>
    /// A null takes no id: from 6, the items "x", null, "y" use 6 and 7.
    /// </summary>
    private static void WriteString(BinaryWriter w, string? value, ref int nextId)
    {
        if (value is null)
        {
            w.Write(ObjectNull);
            return;
        }
        w.Write(BinaryObjectString);
        w.Write(nextId++);
        w.Write(value);
    }
}
