/*
 * Tests how LocalizationManager picks, stores and reports its language, on a temporary content
 * folder that holds only an English and a Russian table. Start builds a host, sets the device
 * language and the saved preference, and only then asks for the manager. A test plays a restart by
 * starting a second host on the data folder of the first.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Game.Flow;
using Hollek.Game.Localization;
using Hollek.Testing;

namespace Hollek.Game.Tests.Localization;

public sealed class LocalizationManagerTests : IDisposable
{
    private readonly TempContent content = new();
    /// <summary>
    /// The hosts stay open until Dispose, so a second one can start on the data folder of the first
    /// within a test.
    /// </summary>
    private readonly List<HeadlessHost> hosts = new();

    public LocalizationManagerTests()
    {
        content.Write("Localization/en-EN.json", """{ "HELLO": "Hello", "MULTI": "one<br>two" }""");
        content.Write("Localization/ru-RU.json", """{ "HELLO": "Привет" }""");
    }

    /// <summary>
    /// With saved left null no preference is written, which stands for a player who has not chosen
    /// yet.
    /// </summary>
    private (HeadlessHost Host, LocalizationManager Manager) Start(string deviceLanguage, string? saved = null, string? dataFolder = null)
    {
        var host = new HeadlessHost(content.Root, dataFolder: dataFolder);
        hosts.Add(host);
        host.Runtime.GetSystem<HostPlatform>().Language = deviceLanguage;
        if (saved is not null) host.Runtime.Preferences.SetString(LocalizationManager.PreferenceKey, saved);
        return (host, host.Runtime.GetSystem<LocalizationManager>());
    }

    /// <summary>
    /// A usable language in the options file wins over the preference, as ru-RU does over en-EN. A
    /// file with xx-XX or no language leaves the saved ru-RU in force. The device language "it" has
    /// no table, so ru-RU cannot come from there.
    /// </summary>
    [Theory]
    [InlineData(null, "ru-RU", "ru-RU")]
    [InlineData("en-EN", "ru-RU", "ru-RU")]
    [InlineData("ru-RU", "xx-XX", "ru-RU")]
    [InlineData("ru-RU", null, "ru-RU")]
    public void An_options_file_naming_a_language_selects_it_and_the_preference_follows(string? saved, string? inOptions, string expected)
    {
        // This host only writes the options file; the manager under test belongs to the second
        // one, which finds the file as it starts.
        var (first, _) = Start("it");
        new SaveFiles(first.Runtime.Data, first.Runtime.Log).Save(DataPersistence.OPTIONS_FILE_NAME, new OptionsData { language = inOptions, volume = 0.25f });
        var (host, manager) = Start("it", saved, first.DataFolder);
        Assert.Equal(expected, manager.selectedLanguage);
        Assert.Equal(expected, host.Runtime.Preferences.GetString(LocalizationManager.PreferenceKey));
    }

    [Fact]
    public void Choosing_a_language_writes_it_to_the_options_file_keeping_its_volume()
    {
        var (host, manager) = Start("it");
        var files = new SaveFiles(host.Runtime.Data, host.Runtime.Log);
        files.Save(DataPersistence.OPTIONS_FILE_NAME, new OptionsData { language = "en-EN", volume = 0.25f });
        host.Runtime.MakeCurrent();
        manager.SetLanguage("ru-RU");
        var options = files.Load<OptionsData>(DataPersistence.OPTIONS_FILE_NAME)!;
        // The volume of 0.25 shows that only the language was replaced in the options already on
        // file.
        Assert.Equal(("ru-RU", 0.25f), (options.language, options.volume));
        Assert.Equal("ru-RU", host.Runtime.Preferences.GetString(LocalizationManager.PreferenceKey));
    }

    /// <summary>
    /// "de" gives English because this content has no German table. For the same reason the saved
    /// de-DE yields to the device's "ru". A saved value that matches no table, even one shaped like
    /// a path, is passed over without a "No localization found" error.
    /// </summary>
    [Theory]
    [InlineData("it", null, "en-EN")]
    [InlineData("ru", null, "ru-RU")]
    [InlineData("de", null, "en-EN")]
    [InlineData("it", "ru-RU", "ru-RU")]
    [InlineData("ru", "de-DE", "ru-RU")]
    [InlineData("it", "../../secrets", "en-EN")]
    public void The_language_is_the_saved_choice_else_the_system_language_else_english(string device, string? saved, string expected)
    {
        var (host, manager) = Start(device, saved);
        Assert.Equal(expected, manager.selectedLanguage);
        Assert.DoesNotContain(host.Log.Lines(LogLevel.Error), l => l.StartsWith("No localization found"));
    }

    [Fact]
    public void A_missing_key_is_logged_and_gives_the_key_in_braces_or_nothing()
    {
        var (host, manager) = Start("en");
        Assert.Equal("Hello", manager.GetWord("HELLO"));
        Assert.Equal("{NOPE}", manager.GetWord("NOPE", true));
        Assert.Equal("", manager.GetWord("NOPE", false));
        // Both lookups log the error, whichever form of answer was asked for.
        Assert.Equal(2, host.Log.Lines(LogLevel.Error).Count(l => l == "Can't localize <b>NOPE</b>"));
    }

    [Fact]
    public void Setting_a_language_without_a_table_stores_the_system_choice_and_survives_a_restart()
    {
        var (host, manager) = Start("ru");
        var changed = new List<string>();
        manager.LanguageChanged += changed.Add;
        manager.SetLanguage("fr-FR");
        Assert.Equal("ru-RU", manager.selectedLanguage);
        Assert.Equal("Привет", manager.GetWord("HELLO"));
        Assert.Contains("Set language: fr-FR", host.Log.Lines(LogLevel.Information));
        manager.SetLanguage("en-EN");
        // The event carries the language that was really selected, not the fr-FR asked for, and it
        // is raised although ru-RU was already in use.
        Assert.Equal(new[] { "ru-RU", "en-EN" }, changed);
        host.Runtime.Preferences.Save();
        // The device language is still "ru", so en-EN can only come from what the first host
        // stored.
        var (_, again) = Start("ru", dataFolder: host.DataFolder);
        Assert.Equal("en-EN", again.selectedLanguage);
    }

    [Fact]
    public void A_table_that_is_not_an_object_is_empty_and_every_lookup_reports_the_key()
    {
        // The file exists, so German is selected; only its content is unusable, and lookups then
        // behave as for a missing key.
        content.Write("Localization/de-DE.json", "[1, 2]");
        var (host, manager) = Start("de");
        Assert.Equal("de-DE", manager.selectedLanguage);
        Assert.Equal("{HELLO}", manager.GetWord("HELLO"));
        Assert.Contains(host.Log.Lines(LogLevel.Error), l => l.Contains("not a JSON object"));
    }

    public void Dispose()
    {
        // The hosts go before the temporary folder they use as their content root.
        foreach (var h in hosts) h.Dispose();
        content.Dispose();
    }
}
