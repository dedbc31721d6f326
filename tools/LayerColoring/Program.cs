using Hollek.Engine.Storage;
using Hollek.Tools.LayerColoring;

// Applies a level's colour scheme to its scene file:
//   dotnet run --project tools/LayerColoring -- tools/LayerColoring/schemes/game.yaml
// The scheme names the scene (content/scenes/NAME.yaml of the repository it lies in); the tints are written into it.
if (args.Length != 1 || !File.Exists(args[0]))
{
    Console.Error.WriteLine("usage: LayerColoring SCHEME.yaml");
    return 2;
}
var scheme = ColorScheme.Parse(File.ReadAllText(args[0]));
var repository = new DirectoryInfo(Path.GetDirectoryName(Path.GetFullPath(args[0]))!);
while (repository is not null && !File.Exists(Path.Combine(repository.FullName, "Hollek.slnx"))) repository = repository.Parent;
var named = scheme.Scene.Length > 0 && scheme.Scene.All(c => char.IsLetterOrDigit(c) || c is '_' or '-');
var file = repository is null || !named ? null : Path.Combine(repository.FullName, "content", "scenes", scheme.Scene + ".yaml");
if (file is null || !File.Exists(file))
{
    Console.Error.WriteLine($"{args[0]}: scene: no scene \"{scheme.Scene}\" in content/scenes");
    return 1;
}
var scene = new SceneText(File.ReadAllText(file));
void Warn(string message) => Console.Error.WriteLine($"warning: {message}");
try
{
    new LayerColoring(scene, Warn).ColorLayers(scheme);
    new LayerChildrenColoring(scene, Warn).RecolorChildren(scheme);
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine($"content/scenes/{scheme.Scene}.yaml: {e.Message}");
    return 1;
}
AtomicFile.WriteAllText(file, scene.Apply());
Console.WriteLine($"content/scenes/{scheme.Scene}.yaml: coloured {scheme.Layers.Count} layers and {scheme.Children.Count} sub-trees");
return 0;
