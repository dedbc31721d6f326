/*
 * Checks NrbfWriter and NrbfReader, which turn a named record with typed members into a binary
 * stream and back. Some tests compare the written bytes with literal ones, others read them back,
 * and the rest feed the reader wrong or damaged streams. The caller tells the reader which class
 * and members to expect, and a mismatch comes back as a null record with a text in problem, not as
 * an exception. The last test holds the reader to that for a long run of generated input.
 */
using CsCheck;
using Hollek.Engine.Storage;

namespace Hollek.Engine.Tests.Storage;

public sealed class NrbfTests
{
    private const string Library = "Hollek.Saves";
    private const uint StreamsSeed = 20_161_031;

    /// <summary>
    /// The shape the reader is asked to accept: names with their kinds, without values. Game builds
    /// a record that fits it.
    /// </summary>
    private static readonly (string, NrbfMemberType)[] GameMembers =
    {
        ("sceneName", NrbfMemberType.String),
        ("spawnPointId", NrbfMemberType.Int32),
    };

    private static readonly (string, NrbfMemberType)[] ListMembers =
    {
        ("collectibles", NrbfMemberType.StringArray),
    };

    private static NrbfRecord Game(string? scene, int id) => new("GameData", Library, new[]
    {
        new NrbfMember("sceneName", NrbfMemberType.String, scene),
        new NrbfMember("spawnPointId", NrbfMemberType.Int32, id),
    });

    /// <summary>
    /// Drops everything that is not a hex digit, so the expected bytes can be spaced and broken
    /// over lines freely.
    /// </summary>
    private static byte[] Hex(string hex) => Convert.FromHexString(string.Concat(hex.Where(char.IsAsciiHexDigit)));

    [Fact]
    public void A_record_is_written_byte_for_byte_in_the_stream_layout()
    {
        var expected = Hex("""
            00 01000000 FFFFFFFF 01000000 00000000
            0C 02000000 0C 486F6C6C656B2E5361766573
            05 01000000 08 4761 6D65 4461 7461 02000000
               09 7363656E654E616D65 0C 737061776E506F696E744964
               01 00 08 02000000
            06 03000000 04 67616D65
            03000000
            0B
            """);
        // Compares the whole stream, so any change to the writer's output, even one the reader
        // would accept, fails here.
        Assert.Equal(expected, NrbfWriter.Write(Game("game", 3)));
    }

    [Fact]
    public void A_string_array_follows_the_class_as_a_referenced_record()
    {
        var record = new NrbfRecord("CollectibleData", Library, new[]
        {
            new NrbfMember("collectibles", NrbfMemberType.StringArray, new string?[] { "Myth3", null }),
        });
        var bytes = NrbfWriter.Write(record);
        var tail = Hex("09 03000000  11 03000000 02000000  06 04000000 05 4D79746833  0A  0B");
        // Only the end of the stream is compared, since the array is written after the class that
        // refers to it.
        Assert.Equal(tail, bytes[^tail.Length..]);
        var read = NrbfReader.Read(bytes, "CollectibleData", ListMembers, out var problem);
        Assert.Null(problem);
        Assert.Equal(new string?[] { "Myth3", null }, (string?[])read!.Members[0].Value!);
    }

    [Theory]
    [InlineData("game", 9)]
    [InlineData(null, 0)]
    [InlineData("Hollek_Song_1 «ёж»", -5)]
    public void Written_records_read_back(string? scene, int id)
    {
        var read = NrbfReader.Read(NrbfWriter.Write(Game(scene, id)), "GameData", GameMembers, out var problem);
        Assert.Null(problem);
        Assert.Equal(scene, read!.Find("sceneName")!.Value);
        Assert.Equal(id, read.Find("spawnPointId")!.Value);
    }

    [Theory]
    [InlineData("OptionsData", "is a GameData, not a OptionsData")]
    public void Another_class_is_refused(string className, string message)
    {
        var read = NrbfReader.Read(NrbfWriter.Write(Game("game", 1)), className, GameMembers, out var problem);
        Assert.Null(read);
        Assert.Contains(message, problem);
    }

    [Fact]
    public void Wrong_member_kinds_and_truncations_are_refused()
    {
        // The class and member names are right and only the kind of sceneName differs, so the
        // refusal must come from the kind check.
        var swapped = new NrbfRecord("GameData", Library, new[]
        {
            new NrbfMember("sceneName", NrbfMemberType.Int32, 4),
            new NrbfMember("spawnPointId", NrbfMemberType.Int32, 3),
        });
        Assert.Null(NrbfReader.Read(NrbfWriter.Write(swapped), "GameData", GameMembers, out var p1));
        Assert.Contains("not a String", p1);
        var bytes = NrbfWriter.Write(Game("game", 3));
        // One byte short is enough: the reader must not return a record just because the members
        // before the cut were complete.
        Assert.Null(NrbfReader.Read(bytes.AsSpan(0, bytes.Length - 1), "GameData", GameMembers, out var p2));
        Assert.Contains("not a valid record stream", p2);
    }

    [Fact]
    public void No_generated_or_mutated_stream_makes_the_reader_throw()
    {
        var valid = NrbfWriter.Write(Game("Hollek_Song_1", 12));
        var list = NrbfWriter.Write(new NrbfRecord("CollectibleData", Library, new[]
        {
            new NrbfMember("collectibles", NrbfMemberType.StringArray, new string?[] { "Collectible7", "VIEWEDMyth3", null }),
        }));
        // All parts are drawn for every stream, though each kind uses only some of them. The index
        // stays below the seed's length so that it always hits a byte, while the cut may equal the
        // length and leave the stream whole.
        var mutation =
            from seed in Gen.OneOfConst(valid, list)
            from kind in Gen.Int[0, 4]
            from at in Gen.Int[0, seed.Length - 1]
            from bit in Gen.Int[0, 7]
            from filler in Gen.Byte.Array[1, 8]
            from cut in Gen.Int[0, seed.Length]
            select Mutate(seed, kind, at, bit, filler, cut);
        var garbage = Gen.Byte.Array[0, 96];
        var streams = Gen.OneOf(mutation, garbage);
        // One fixed sequence of streams, so that a stream that breaks the reader breaks it on every run.
        var random = new PCG(StreamsSeed, StreamsSeed);
        for (var i = 0; i < 100_000; i++)
        {
            var bytes = streams.Generate(random, null, out _);
            // Both expected shapes are tried on each stream. Results are ignored, because refusing
            // and accepting are both fine here and only an exception fails.
            var failure = Record.Exception(() =>
            {
                NrbfReader.Read(bytes, "GameData", GameMembers, out _);
                NrbfReader.Read(bytes, "CollectibleData", ListMembers, out _);
            });
            // Gives the stream's number and bytes, so that a failing input can be replayed by
            // itself.
            Assert.True(failure is null, $"stream {i} ({Convert.ToHexString(bytes)}) made the reader throw: {failure}");
        }
    }

    /// <summary>
    /// Makes one damaged copy of a valid stream. The seed is cloned first because the same two
    /// arrays serve every round, and writing into them would spoil later streams.
    /// </summary>
    private static byte[] Mutate(byte[] seed, int kind, int at, int bit, byte[] filler, int cut)
    {
        var bytes = (byte[])seed.Clone();
        switch (kind)
        {
            case 0:
                // Flips a single bit: bit 3, for instance, toggles the value 8 in that byte.
                bytes[at] ^= (byte)(1 << bit);
                return bytes;
            case 1:
                return bytes[..cut];
            case 2:
                // A huge length or id where a four-byte field may stand.
                var big = BitConverter.GetBytes(int.MaxValue - bit);
                // Near the end fewer than four bytes remain, so the copy is cut short: at two
                // bytes from the end, only two are overwritten.
                Array.Copy(big, 0, bytes, at, Math.Min(4, bytes.Length - at));
                return bytes;
            case 3:
                // Another record type where one is expected.
                bytes[at] = (byte)(filler[0] % 23);
                return bytes;
            default:
                // Inserts 1 to 8 bytes, which shifts the rest, so that later fields are read from
                // the wrong places.
                return bytes[..at].Concat(filler).Concat(bytes[at..]).ToArray();
        }
    }
}
