/*
 * Each row fills a temporary content folder with the listed scenes only and checks
 * StartScene.Choose on a headless host; every row adds one scene, which must outrank those before
 * it, and an empty folder still yields "sandbox".
 */
using Hollek.Engine.Hosting;
using Hollek.Testing;

namespace Hollek.Desktop.Tests;

public sealed class StartSceneTests
{
    [Theory]
    [InlineData(new string[0], "sandbox")]
    [InlineData(new[] { "game" }, "game")]
    [InlineData(new[] { "game", "title_ru" }, "title_ru")]
    [InlineData(new[] { "game", "title_ru", "startup" }, "startup")]
    public void Without_a_scene_on_the_command_line_the_start_up_comes_first_then_the_title_then_the_first_chapter_then_the_sandbox(string[] scenes, string expected)
    {
        using var content = new TempContent();
        foreach (var scene in scenes) content.Scene(scene, "objects: []\n");
        using var host = new HeadlessHost(content.Root);
        Assert.Equal(expected, StartScene.Choose(host.Runtime.Scenes));
    }
}
