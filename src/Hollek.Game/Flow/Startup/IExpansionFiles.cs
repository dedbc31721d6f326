namespace Hollek.Game.Flow.Startup;

/// <summary>The store's expansion files that carry the touch build's data.</summary>
public interface IExpansionFiles
{
    /// <summary>The application's expansion folder on external storage, or null when none is mounted.</summary>
    string? ExpansionFolder();

    /// <summary>The main file's path ("{folder}/main.{version}.{package}.obb") when it exists, else null.</summary>
    string? MainFile(string folder);

    /// <summary>The patch file's path ("{folder}/patch.{version}.{package}.obb") when it exists, else null.</summary>
    string? PatchFile(string folder);

    /// <summary>Opens the store's downloader, which fetches the missing files.</summary>
    void Fetch();

    /// <summary>Mounts a downloaded file ("file://" + path, version 0).</summary>
    IBundleLoad Mount(string url, int version);
}
