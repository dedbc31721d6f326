namespace Hollek.Engine.Storage;

/// <summary>The data folder cannot be made or is not a folder: which path, and why, in one line.</summary>
public sealed class DataFolderException(string path, string reason, Exception? inner = null)
    : Exception($"cannot use the data folder {path}: {reason}", inner)
{
    public string FolderPath { get; } = path;
}
