using Hollek.Engine.Diagnostics;
using Hollek.Engine.Storage;

namespace Hollek.Game.Flow;

/// <summary>
/// Reads and writes the three save files in the data folder. Writes run in order on the data
/// folder's writer, off the frame, and a read of a file waits for the writes queued for it. Writes
/// are atomic, so a failed write leaves the old file whole. A file that is not a record of the expected kind reads as
/// nothing, with the reason in the log, and the next write of that file first keeps it aside as
/// NAME.bad (the older copies as NAME.bad.1 and on). A file that cannot be opened is not
/// known to be bad: it is never saved over.
/// </summary>
public sealed class SaveFiles
{
    private readonly DataFolder folder;
    private readonly Log log;

    public SaveFiles(DataFolder folder, Log log)
    {
        this.folder = folder;
        this.log = log;
    }

    public string Path => folder.Path;

    /// <summary>Where the writes report, from whichever thread runs them.</summary>
    public Log Log => log;

    public string FullPath(string fileName) => folder.File(fileName);

    public bool Exists(string fileName) => File.Exists(Settled(fileName));

    /// <summary>
    /// Queues the write of the record on the data folder's writer (see <see cref="Write"/>). The
    /// record is turned into bytes now: what changes in it later is not saved.
    /// </summary>
    public void Save<T>(string fileName, T record) where T : class, ISaveRecord<T>
    {
        var bytes = NrbfWriter.Write(record.ToRecord());
        Queue(files => files.Write<T>(fileName, bytes), fileName);
    }

    /// <summary>
    /// Queues <paramref name="write"/>, which replaces the files <paramref name="fileNames"/>, on the
    /// data folder's writer: it runs after the writes queued before it, and a reader of those files
    /// waits for it. It must reach the game only through what it was handed when queued.
    /// </summary>
    public void Queue(Action<SaveFiles> write, params string[] fileNames)
    {
        var paths = Array.ConvertAll(fileNames, FullPath);
        folder.Writer.Queue(() => write(this), e =>
        {
            foreach (var fileName in fileNames) ReportWriteFailure(fileName, e);
        }, paths);
    }

    /// <summary>
    /// Writes the bytes of a record now (the writer's side of <see cref="Save{T}"/>: the file must hold a record of that kind or none); false (with the
    /// error logged) when the file could not be written, or when the file there could not be opened
    /// or kept aside and so must not be replaced.
    /// </summary>
    public bool Write<T>(string fileName, byte[] bytes) where T : class, ISaveRecord<T>
    {
        log.Info("Saving... " + folder.Path + fileName);
        if (!folder.IsWritable)
        {
            // Said once at start-up, on screen and in the log; each skipped write is only noted.
            log.Info("Not saved: the data folder is read-only");
            return false;
        }
        Read<T>(fileName, out var state, out var problem);
        if (state == SaveFileState.Inaccessible)
        {
            log.Error($"The save file {fileName} cannot be opened ({problem}); it is left as it is and not saved over");
            log.Error("Error saving file: " + fileName);
            return false;
        }
        if (state == SaveFileState.Corrupt && KeepAside(fileName) is null)
        {
            log.Error("Error saving file: " + fileName);
            return false;
        }
        try
        {
            AtomicFile.WriteAllBytes(FullPath(fileName), bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportWriteFailure(fileName, e);
            return false;
        }
    }

    /// <summary>As <see cref="Write{T}(string, byte[])"/>, for a record that only the writer holds.</summary>
    public bool Write<T>(string fileName, T record) where T : class, ISaveRecord<T> => Write<T>(fileName, NrbfWriter.Write(record.ToRecord()));

    private void ReportWriteFailure(string fileName, Exception e)
    {
        log.Error(e.Message);
        log.Error("Error saving file: " + fileName);
    }

    /// <summary>The full path of a file about to be read, moved or deleted, once the writes queued for it are done.</summary>
    private string Settled(string fileName)
    {
        var path = FullPath(fileName);
        folder.Writer.Flush(path);
        return path;
    }

    /// <summary>The record in the file; null when the file is missing or holds no record of this kind.</summary>
    public T? Load<T>(string fileName) where T : class, ISaveRecord<T> => Load<T>(fileName, out _);

    /// <summary>As <see cref="Load{T}(string)"/>; <paramref name="state"/> tells a missing file from a bad one and from one that could not be opened.</summary>
    public T? Load<T>(string fileName, out SaveFileState state) where T : class, ISaveRecord<T>
    {
        var record = Read<T>(fileName, out state, out var problem);
        if (state is SaveFileState.Corrupt or SaveFileState.Inaccessible)
        {
            log.Error(problem ?? "unreadable");
            log.Error("Error loading file: " + fileName);
        }
        return record;
    }

    public void Delete(string fileName)
    {
        var path = Settled(fileName);
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>
    /// Keeps an unreadable file aside (see <see cref="UnreadableCopies"/>) so that a new save cannot
    /// destroy it. The path it was kept at, or null (with the error logged) when it could not be moved.
    /// </summary>
    public string? KeepAside(string fileName)
    {
        var path = Settled(fileName);
        if (!File.Exists(path)) return null;
        try
        {
            var aside = UnreadableCopies.Keep(path);
            log.Warning($"The unreadable save file {fileName} was kept as {System.IO.Path.GetFileName(aside)}");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Cannot keep the unreadable save file {fileName} aside: {e.Message}");
            return null;
        }
    }

    private T? Read<T>(string fileName, out SaveFileState state, out string? problem) where T : class, ISaveRecord<T> =>
        ReadRecord(fileName, T.ClassName, T.Members, out state, out problem) is { } record ? T.FromRecord(record) : null;

    // Apart from the record type: a generic method over records is compiled at run time, as a chapter loads.
    private NrbfRecord? ReadRecord(string fileName, string className, IReadOnlyList<(string Name, NrbfMemberType Type)> members, out SaveFileState state, out string? problem)
    {
        problem = null;
        var path = Settled(fileName);
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            state = SaveFileState.Missing;
            return null;
        }
        byte[]? bytes;
        long length;
        try
        {
            bytes = BoundedFile.ReadAllBytes(path, NrbfReader.MaxLength, out length);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            state = SaveFileState.Missing;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            state = SaveFileState.Inaccessible;
            problem = e.Message;
            return null;
        }
        var record = bytes is null ? null : NrbfReader.Read(bytes, className, members, out problem);
        if (record is null)
        {
            state = SaveFileState.Corrupt;
            problem ??= $"the file is {length} bytes, more than a save record can be";
            return null;
        }
        state = SaveFileState.Read;
        return record;
    }
}
