/*
 * Creates a uniquely named folder under the system's temporary path, with a scenes folder and a
 * project file in it, so that runs do not share content; disposing it deletes everything inside.
 */
namespace Hollek.Bench;

/// <summary>A throw-away content folder for benchmarks that load level data.</summary>
public sealed class BenchContent : IDisposable
{
    public BenchContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "hollek-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        File.WriteAllText(Path.Combine(Root, "project.yaml"), "build: [bench]\n");
    }

    public string Root { get; }

    public void Scene(string name, string yaml) => File.WriteAllText(Path.Combine(Root, "scenes", name + ".yaml"), yaml);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
