using Hollek.Engine.Diagnostics;
using Hollek.Engine.Storage;

namespace Hollek.Game.Flow;

/// <summary>
/// Reads and writes the three save files in the data folder. Writes are atomic, so a failed
/// write leaves the old file whole; a file that exists but is not a record of the expected kind
/// reads as nothing, with the reason in the log.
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

    public string FullPath(string fileName) => folder.File(fileName);

    public bool Exists(string fileName) => File.Exists(FullPath(fileName));

    /// <summary>Writes the record; false (with the error logged) when the file could not be written.</summary>
    public bool Save<T>(string fileName, T record) where T : class, ISaveRecord<T>
    {
        log.Info("Saving... " + folder.Path + fileName);
        try
        {
            AtomicFile.WriteAllBytes(FullPath(fileName), NrbfWriter.Write(record.ToRecord()));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error(e.Message);
            log.Error("Error saving file: " + fileName);
            return false;
        }
    }

    /// <summary>The record in the file; null when the file is missing or holds no record of this kind.</summary>
    public T? Load<T>(string fileName) where T : class, ISaveRecord<T> => Load<T>(fileName, out _);

    /// <summary>As <see cref="Load{T}(string)"/>; <paramref name="unreadable"/> tells a file that exists but could not be read from one that is missing.</summary>
    public T? Load<T>(string fileName, out bool unreadable) where T : class, ISaveRecord<T>
    {
        unreadable = false;
        var path = FullPath(fileName);
        if (!File.Exists(path)) return null;
        string? problem;
        try
        {
            var record = NrbfReader.Read(File.ReadAllBytes(path), T.ClassName, T.Members, out problem);
            if (record is not null) return T.FromRecord(record);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        unreadable = true;
        log.Error(problem ?? "unreadable");
        log.Error("Error loading file: " + fileName);
        return null;
    }

    public void Delete(string fileName)
    {
        var path = FullPath(fileName);
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>Moves an unreadable file aside as NAME.bad, replacing an older one, so a new save cannot destroy it.</summary>
    public string? KeepAside(string fileName)
    {
        var path = FullPath(fileName);
        if (!File.Exists(path)) return null;
        var aside = path + ".bad";
        try
        {
            File.Move(path, aside, overwrite: true);
            log.Warning($"The unreadable save file {fileName} was kept as {System.IO.Path.GetFileName(aside)}");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Cannot keep the unreadable save file {fileName} aside: {e.Message}");
            return null;
        }
    }
}
