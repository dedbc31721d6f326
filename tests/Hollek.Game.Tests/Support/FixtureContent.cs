using Hollek.Engine.Content;

namespace Hollek.Game.Tests.Support;

/// <summary>
/// The game's content with the test fixtures' scenes beside its own: a temporary folder of links to
/// everything in content/, whose scenes folder also holds the scenes of Fixtures/scenes. The game's
/// files are linked, not copied, so a fixture sees exactly what the game ships.
/// </summary>
public sealed class FixtureContent : IDisposable
{
    public FixtureContent()
    {
        var content = ContentStore.Locate();
        Root = Path.Combine(Path.GetTempPath(), "hollek-fixtures-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        foreach (var entry in Directory.EnumerateFileSystemEntries(content))
        {
            var name = Path.GetFileName(entry);
            if (name == "scenes") continue;
            Link(entry, Path.Combine(Root, name));
        }
        var scenes = Path.Combine(Root, "scenes");
        Directory.CreateDirectory(scenes);
        foreach (var scene in Directory.EnumerateFiles(Path.Combine(content, "scenes"))) Link(scene, Path.Combine(scenes, Path.GetFileName(scene)));
        foreach (var scene in Directory.EnumerateFiles(FixtureScenes(content))) Link(scene, Path.Combine(scenes, Path.GetFileName(scene)));
    }

    public string Root { get; }

    /// <summary>tests/Hollek.Game.Tests/Fixtures/scenes of the checkout whose content/ the game reads.</summary>
    private static string FixtureScenes(string content) =>
        Path.GetFullPath(Path.Combine(content, "..", "tests", "Hollek.Game.Tests", "Fixtures", "scenes"));

    private static void Link(string target, string link)
    {
        if (Directory.Exists(target)) Directory.CreateSymbolicLink(link, target);
        else File.CreateSymbolicLink(link, target);
    }

    public void Dispose()
    {
        // Only the links go: deleting through them would delete the game's content.
        foreach (var entry in Directory.EnumerateFileSystemEntries(Root))
        {
            var info = new FileInfo(entry);
            if (info.LinkTarget is not null) info.Delete();
        }
        // Links to files only: removing them leaves their targets alone.
        Directory.Delete(Path.Combine(Root, "scenes"), recursive: true);
        Directory.Delete(Root);
    }
}
