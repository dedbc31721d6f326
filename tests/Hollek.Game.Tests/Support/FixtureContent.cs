using Hollek.Engine.Content;

namespace Hollek.Game.Tests.Support;

/// <summary>
/// The game's content with the test scenes of Fixtures/scenes beside its own: a throw-away folder
/// of links to the real content, whose scenes folder also links the fixtures.
/// </summary>
public sealed class FixtureContent : IDisposable
{
    public FixtureContent()
    {
        var game = ContentStore.Locate();
        Root = Directory.CreateTempSubdirectory("hollek-fixtures-").FullName;
        foreach (var entry in Directory.EnumerateFileSystemEntries(game))
        {
            var name = Path.GetFileName(entry);
            if (name != "scenes") Link(Path.Combine(Root, name), entry);
        }
        var scenes = Directory.CreateDirectory(Path.Combine(Root, "scenes")).FullName;
        var fixtures = Path.Combine(AppContext.BaseDirectory, "Fixtures", "scenes");
        foreach (var scene in Directory.EnumerateFiles(Path.Combine(game, "scenes")).Concat(Directory.EnumerateFiles(fixtures)))
            File.CreateSymbolicLink(Path.Combine(scenes, Path.GetFileName(scene)), scene);
    }

    public string Root { get; }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private static void Link(string path, string target)
    {
        if (Directory.Exists(target)) Directory.CreateSymbolicLink(path, target);
        else File.CreateSymbolicLink(path, target);
    }
}
