/*
 * Drives the notice screen through two failures, each in a headless host of its own. One host gets
 * a data folder that cannot be written, the other a scene file that cannot be parsed. Both tests
 * load the title, run frames until the notice is up, and compare its heading, its detail text and
 * the state left behind.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Game.Flow;
using Hollek.Game.Localization;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Flow;

/// <summary>What the player is told on screen: progress that cannot be saved, a level that could not be loaded.</summary>
public sealed class NoticeTests
{
    /// <summary>
    /// Searches again on each call, so it finds the screen of the scene now loaded; a scene without
    /// one fails here on null.
    /// </summary>
    private static NoticeScreen Screen(HeadlessHost host) => host.Runtime.FindObjectOfType<NoticeScreen>()!;

    private static string Heading(HeadlessHost host) => Screen(host).heading!.text;

    [Theory]
    [InlineData("en-EN", "Progress cannot be saved: the data folder is read-only.")]
    [InlineData("ru-RU", "Прогресс нельзя сохранить: папка данных доступна только для чтения.")]
    public void A_read_only_data_folder_is_shown_once_in_the_players_language(string language, string text)
    {
        // On Linux no file can be created in /proc/self, not even by the superuser, which makes it
        // a dependable read-only folder.
        using var host = new HeadlessHost(dataFolder: "/proc/self");
        host.Runtime.MakeCurrent();
        LocalizationManager.Instance.SetLanguage(language);
        host.LoadScene("title_ru");
        host.RunFrames(2);
        Assert.True(Screen(host).Showing);
        Assert.Equal(text, Heading(host));
        Assert.Equal("/proc/self", Screen(host).detail!.text);
        host.RunSeconds(6.1f);
        Assert.False(Screen(host).panel!.ActiveSelf);
        // The title comes up a second time in the same run, and the notice must not; the log is
        // counted for the same reason.
        host.LoadScene("title_ru");
        host.RunFrames(2);
        Assert.False(Screen(host).Showing);
        Assert.Single(host.Log.Lines(LogLevel.Information), l => l.StartsWith("Notice shown: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_that_cannot_be_read_shows_an_error_screen_back_on_the_title()
    {
        using var content = new ContentCopy();
        // A newline inside a flow mapping: the parser fails outside its own exception type.
        content.With("scenes/game.yaml", "objects:\n  - { name: A,\n components: [] }\n", () =>
        {
            using var host = new HeadlessHost(content.Root, dataFolder: content.Data);
            host.LoadScene("title_ru");
            host.RunFrames(2);
            var placed = false;
            host.Runtime.MakeCurrent();
            // The callback would place the player after a successful load. Here it must neither
            // run nor stay behind in the static loadedAction, where a later load could find it.
            LevelLoader.Instance!.LoadLevel("game", () => placed = true);
            host.RunUntil(() => Screen(host) is { Showing: true }, 5);
            Assert.Equal("title_ru", host.Runtime.Scenes.ActiveScene.Name);
            Assert.Equal("This level could not be loaded. Back to the title.", Heading(host));
            // The 3 is the line of the broken text on which the mapping goes on after the newline.
            Assert.StartsWith("scenes/game.yaml:3: object (file): the scene could not be read: ", Screen(host).detail!.text);
            Assert.False(LevelLoaderUI.Instance!.uiObject!.ActiveSelf);
            Assert.Null(LevelLoader.loadedAction);
            Assert.False(placed);
        });
    }
}
