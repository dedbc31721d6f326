/*
 * Fixes the exact bytes of the three save files and the basic contract of SaveFiles. The layout
 * test calls Write and compares the file with a stream written out in hex; the others go through
 * Save, Load and KeepAside and check the returned value, the reported state and the log. A change
 * to a record's members, their order or their names breaks the layout test, and files already on
 * players' disks with it.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Game.Flow;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Flow;

public sealed class SaveFilesTests : GameTest
{
    private SaveFiles Files => new(Runtime.Data, Runtime.Log);

    /// <summary>
    /// Drops the spaces that group the bytes in the tables, since FromHexString accepts hex digits
    /// only.
    /// </summary>
    private static byte[] Hex(string hex) => Convert.FromHexString(string.Concat(hex.Where(char.IsAsciiHexDigit)));

    // The header and library record shared by all three files: "Hollek.Saves" as library 2.
    private const string Head = "00 01000000 FFFFFFFF 01000000 00000000  0C 02000000 0C 486F6C6C656B2E5361766573";

    /// <summary>
    /// The save step is a delegate because Write is called with a different record type in each
    /// row. The options row has a null language, so the layout of a missing string is fixed as
    /// well.
    /// </summary>
    public static TheoryData<string, Func<SaveFiles, string, bool>, string> Layouts => new()
    {
        {
            "/hollek_v3.save",
            (f, n) => f.Write(n, new GameData { sceneName = "game", spawnPointId = 2 }),
            Head + "05 01000000 08 47616D6544617461 02000000 09 7363656E654E616D65 0C 737061776E506F696E744964 01 00 08 02000000"
                 + "06 03000000 04 67616D65  02000000  0B"
        },
        {
            "/hollek_collectibles_v3.save",
            (f, n) => f.Write(n, new CollectibleData { collectibles = new[] { "Collectible7" } }),
            Head + "05 01000000 0F 436F6C6C65637469626C6544617461 01000000 0C 636F6C6C65637469626C6573 06 02000000"
                 + "09 03000000  11 03000000 01000000  06 04000000 0C 436F6C6C65637469626C6537  0B"
        },
        {
            "/hollek_options_v3.save",
            (f, n) => f.Write(n, new OptionsData { language = null, volume = 0.5f }),
            Head + "05 01000000 0B 4F7074696F6E7344617461 02000000 08 6C616E6775616765 06 766F6C756D65 01 00 0B 02000000"
                 + "0A  0000003F  0B"
        },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Each_file_holds_exactly_the_expected_stream(string fileName, Func<SaveFiles, string, bool> save, string expected)
    {
        // Write reports success and the file is read at once, with no frame run in between.
        Assert.True(save(Files, fileName));
        Assert.Equal(Hex(expected), File.ReadAllBytes(Path.Combine(Host.DataFolder, fileName.TrimStart('/'))));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Records_read_back_and_a_record_of_another_kind_reads_as_nothing(bool writtenInBackground)
    {
        if (writtenInBackground) Runtime.Data.Writer.StartWorker();
        var files = Files;
        files.Save("/hollek_v3.save", new GameData { sceneName = "river", spawnPointId = 1 });
        // Two saves of one file in a row with no frame between them: the load must give the later
        // one, also while the writer thread is still at work.
        files.Save("/hollek_v3.save", new GameData { sceneName = "cave", spawnPointId = 9 });
        var game = files.Load<GameData>("/hollek_v3.save")!;
        Assert.Equal(("cave", 9), (game.sceneName, game.spawnPointId));
        Assert.Null(files.Load<OptionsData>("/hollek_v3.save", out var state));
        Assert.Equal(SaveFileState.Corrupt, state);
        Assert.Contains("Error loading file: /hollek_v3.save", Host.Log.Lines(LogLevel.Error));
        // A missing file also loads as null, so only the state tells it from a corrupt one.
        Assert.Null(files.Load<GameData>("/missing.save", out var missing));
        Assert.Equal(SaveFileState.Missing, missing);
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_instead_of_lost()
    {
        var path = Path.Combine(Host.DataFolder, "hollek_v3.save");
        File.WriteAllBytes(path, new byte[] { 1, 2, 3 });
        var aside = Files.KeepAside("/hollek_v3.save");
        // The returned path is the full path of the copy; the file is moved, not copied, which
        // leaves the name free for the next save.
        Assert.Equal(path + ".bad", aside);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(aside!));
        Assert.False(File.Exists(path));
    }
}
