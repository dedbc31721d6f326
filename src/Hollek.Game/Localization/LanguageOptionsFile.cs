using Hollek.Engine;
using Hollek.Game.Flow;

namespace Hollek.Game.Localization;

/// <summary>
/// The options save file as the language setting sees it: the chosen language travels in it, beside
/// the preference, so that an options file brought from another copy of the game selects its
/// language, and its volume is carried along untouched.
/// </summary>
internal sealed class LanguageOptionsFile(Runtime runtime)
{
    private SaveFiles Files => new(runtime.Data, runtime.Log);

    /// <summary>The language the options file names, or null when there is none (no file, no language, unreadable).</summary>
    public string? Read() =>
        Files.Exists(DataPersistence.OPTIONS_FILE_NAME) && Files.Load<OptionsData>(DataPersistence.OPTIONS_FILE_NAME) is { language: { Length: > 0 } language }
            ? language
            : null;

    /// <summary>Writes the language, keeping the file's volume: queued at the end of the frame, read and written on the data folder's writer.</summary>
    public void Write(string language) => runtime.AtEndOfFrame(() => Files.Queue(files =>
    {
        var options = files.Load<OptionsData>(DataPersistence.OPTIONS_FILE_NAME) ?? new OptionsData();
        if (options.language == language && files.Exists(DataPersistence.OPTIONS_FILE_NAME)) return;
        options.language = language;
        files.Write(DataPersistence.OPTIONS_FILE_NAME, options);
    }, DataPersistence.OPTIONS_FILE_NAME));
}
