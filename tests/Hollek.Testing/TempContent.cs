/*
 * Creates a uniquely named folder under the system temp path, lets a test fill it through
 * chainable writes, and deletes it on disposal.
 */
namespace Hollek.Testing;

/// <summary>A throw-away content folder with a project file and whatever scenes and templates a test writes.</summary>
public sealed class TempContent : IDisposable
{
    public TempContent(string project = "build: [first, second]\nlayers: { 0: Default, 9: HollekHuman, 13: HollekSpirit }\n")
    {
        Root = Path.Combine(Path.GetTempPath(), "hollek-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Write("project.yaml", project);
    }

    public string Root { get; }

    public TempContent Write(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        // Subfolders such as scenes do not exist until the first write into them, and WriteAllText
        // would fail without them.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public TempContent Scene(string name, string yaml) => Write($"scenes/{name}.yaml", yaml);

    public TempContent Template(string name, string yaml) => Write($"templates/{name}.yaml", yaml);

    public void Dispose()
    {
        // An IOException, for example from a file still open, leaves the folder behind instead of
        // failing the test; other exceptions still surface.
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
