using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Content;
using Hollek.Engine.Hosting;
using Hollek.Engine.Physics;
using Hollek.Engine.Rendering;
using Hollek.Game.Tests.Support;
using Xunit.Abstractions;

namespace Hollek.Game.Tests.Fuzzing;

/// <summary>
/// Every kind of YAML file the game reads, mutated from the game's own files and read by its loader:
/// whatever the text, only level-data errors come out (a <see cref="ContentException"/> or a logged
/// error), never another exception, and no case allocates more than a few megabytes.
/// </summary>
[Trait("Category", FuzzBudget.Category)]
public sealed class ContentFuzzTests(ITestOutputHelper output) : IDisposable
{
    private readonly ThreadLocal<ContentCopy> folders = new(() => new ContentCopy(), trackAllValues: true);

    public static TheoryData<string> Kinds => new() { "scene", "template", "project", "input", "audio", "fonts", "physics material", "material", "animator", "clip", "sprite sheet" };

    public void Dispose()
    {
        foreach (var folder in folders.Values) folder.Dispose();
        folders.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void No_text_makes_a_loader_give_anything_but_level_data_errors(string kind)
    {
        var (seeds, file, load) = Kind(kind);
        // A good scene is a whole chapter of objects, near eight megabytes on its own.
        var bound = kind == "scene" ? 2 * FuzzBudget.MaxCaseAllocation : FuzzBudget.MaxCaseAllocation;
        FuzzBudget.Check(TextMutation.Of(seeds), text =>
        {
            var content = folders.Value!;
            content.With(file, text, () =>
            {
                try
                {
                    load(content.Root);
                }
                catch (ContentException)
                {
                }
            });
        }, output, $"{kind} files", maxAllocation: bound);
    }

    private static (IReadOnlyList<string> Seeds, string File, Action<string> Load) Kind(string kind) => kind switch
    {
        // A whole runtime per case: its template cache and scene state must not carry a mutated file into the next case.
        "scene" => (ContentCopy.Seeds("scenes", "*.yaml"), "scenes/fuzz.yaml", root => Fresh(root, host => host.LoadScene("fuzz"))),
        "template" => (ContentCopy.Seeds("templates", "*.yaml"), "templates/fuzz.yaml", root => Fresh(root, host =>
        {
            host.Runtime.Scenes.CreateScene("fuzz");
            host.Runtime.Spawn("fuzz");
        })),
        "project" => (ContentCopy.Seeds(ProjectSettings.FileName, "*"), ProjectSettings.FileName, root =>
        {
            var errors = new List<ContentError>();
            PhysicsSettings.Read(ProjectSettings.Load(new ContentStore(root), errors), errors);
        }),
        // The host's input system reads the axis bindings as it comes up.
        "input" => (ContentCopy.Seeds("input.yaml", "*"), "input.yaml", root => Fresh(root, _ => { })),
        "audio" => (ContentCopy.Seeds(AudioMixer.FileName, "*"), AudioMixer.FileName, root => AudioMixer.Load(new ContentStore(root), "master")),
        "fonts" => (ContentCopy.Seeds(FontLibrary.FileName, "*"), FontLibrary.FileName, root => Fresh(root, host => _ = new FontLibrary(host.Runtime))),
        "physics material" => (ContentCopy.Seeds("physics", "*.yaml"), PhysicsMaterial.FileOf("fuzz"), root => PhysicsMaterial.Load(new ContentStore(root), "fuzz")),
        "material" => (ContentCopy.Seeds("materials", "*.yaml"), Material.FileOf("fuzz"), root => Material.Load(new ContentStore(root), "fuzz")),
        "animator" => (ContentCopy.Seeds("animators", "*.yaml"), AnimatorController.FileOf("fuzz"), root => AnimatorController.Load(new ContentStore(root), "fuzz")),
        "clip" => (ContentCopy.Seeds("animators/clips", "*.yaml"), AnimationClip.FileOf("fuzz"), root => AnimationClip.Load(new ContentStore(root), "fuzz")),
        "sprite sheet" => (ContentCopy.Seeds("sprites", "*.yaml"), "sprites/fuzz.yaml", root =>
        {
            File.Copy(Path.Combine(root, "sprites/ui.png"), Path.Combine(root, "sprites/fuzz.png"), overwrite: true);
            SpriteSheet.Load(new ContentStore(root), "fuzz");
        }),
        _ => throw new ArgumentException(kind),
    };

    private static void Fresh(string root, Action<HeadlessHost> use)
    {
        var data = Path.Combine(root, "data-" + Environment.CurrentManagedThreadId);
        using var host = new HeadlessHost(root, dataFolder: data);
        host.Runtime.MakeCurrent();
        use(host);
    }
}
