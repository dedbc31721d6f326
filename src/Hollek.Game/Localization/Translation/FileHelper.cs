using Hollek.Engine;
using Hollek.Engine.Hosting;

namespace Hollek.Game.Localization.Translation;

/// <summary>
/// Where the translator's files come from: the game's own content, read once per run. The game
/// makes no network request: a reference or path that is a network address is refused.
/// </summary>
public static class FileHelper
{
    private static Runtime Runtime => Runtime.Current ?? throw new InvalidOperationException("No runtime is current.");

    public static EPlatform GetPlatform() => Runtime.GetSystem<HostPlatform>().Kind switch
    {
        PlatformKind.Android => EPlatform.ANDROID,
        PlatformKind.Web => EPlatform.WEBPLAYER,
        _ => EPlatform.DESKTOP,
    };

    /// <summary>The file of the first reference meant for this platform, else <paramref name="defaultFile"/>; a network address falls back to the default with an error.</summary>
    public static string GetFile(IEnumerable<FileReference> references, string defaultFile)
    {
        var platform = GetPlatform();
        var reference = references.FirstOrDefault(r => r.platforms.Contains(platform));
        if (reference is null) return defaultFile;
        if (IsUrl(reference.pathOrUrl))
        {
            Runtime.Log.Error($"{reference.GameObject.Path}: FileReference.pathOrUrl \"{reference.pathOrUrl}\" is a network address; the game reads its translations from its own files only, so {defaultFile} is used");
            return defaultFile;
        }
        return reference.pathOrUrl;
    }

    /// <summary>The text of a content file, kept for the rest of the run.</summary>
    public static string Read(string path)
    {
        var cache = TranslatorFiles.Current.Texts;
        if (cache.TryGetValue(path, out var text)) return text;
        if (IsUrl(path)) throw new IOException("The game reads no files from the network (" + path + ")");
        var content = Runtime.Content;
        if (!content.Exists(path)) throw new FileNotFoundException("Can't find the file: " + path);
        text = content.ReadText(path);
        cache[path] = text;
        return text;
    }

    /// <summary>The records of a CSV file, its quoted fields read whole.</summary>
    public static IReadOnlyList<CsvRecord> ReadLines(string filename, char delimiter) => CsvSheet.SplitRecords(Read(filename), delimiter);

    /// <summary>The full path of a file in the data folder; a name that would leave it is refused with <see cref="ArgumentException"/>.</summary>
    public static string GetPath(string filename) => Runtime.Data.File(filename);

    public static bool Exists(string filename)
    {
        try
        {
            return File.Exists(GetPath(filename));
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static bool IsUrl(string path) => path.Contains("://", StringComparison.Ordinal);
}
