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

    /// <summary>Writes the language at the end of the frame, keeping the file's volume.</summary>
    public void Write(string language) => runtime.AtEndOfFrame(() =>
    {
        var options = Files.Load<OptionsData>(DataPersistence.OPTIONS_FILE_NAME) ?? new OptionsData();
        if (options.language == language && Files.Exists(DataPersistence.OPTIONS_FILE_NAME)) return;
        options.language = language;
        Files.Save(DataPersistence.OPTIONS_FILE_NAME, options);
    });
}
