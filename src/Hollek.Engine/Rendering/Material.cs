using Hollek.Engine.Content;
using Hollek.Engine.Mathematics;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Rendering;

/// <summary>
/// A shader by name (content/shaders/NAME.frag; "sprite" is the plain sprite shader) and the named
/// parameters it is drawn with. Level data names either a material file, content/materials/NAME.yaml:
/// <code>
/// shader: dissolve
/// floats: { _Amount: 0.3 }
/// colors: { _EdgeColor: "#FFAA33" }
/// textures: { _Noise: sprites/noise.png }   # content-relative files
/// targets: { _Background: reflection }      # render targets by name
/// </code>
/// or a shader alone. Renderers share the material level data names; a renderer's own copy
/// (<see cref="Renderer.Material"/>) can then change without touching the others.
/// </summary>
public sealed class Material : ILoadableAsset<Material>
{
    public const string DefaultShader = "sprite";

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RenderTarget> targets = new(StringComparer.Ordinal);

    public Material(string shader, string? name = null)
    {
        Shader = shader;
        Name = name ?? shader;
    }

    public string AssetName => Name;

    public string Name { get; set; }

    public string Shader { get; }

    public IReadOnlyDictionary<string, float> Floats => floats;

    public IReadOnlyDictionary<string, Color> Colors => colors;

    /// <summary>Texture parameters: content-relative file names.</summary>
    public IReadOnlyDictionary<string, string> Textures => textures;

    /// <summary>Texture parameters that show what a camera drew into a render target.</summary>
    public IReadOnlyDictionary<string, RenderTarget> Targets => targets;

    /// <summary>Whether one of its texture parameters shows what a camera drew into <paramref name="target"/>.</summary>
    public bool Samples(RenderTarget target)
    {
        foreach (var shown in targets.Values)
            if (ReferenceEquals(shown, target)) return true;
        return false;
    }

    /// <summary>Increases with every parameter change, so a backend can skip unchanged uploads.</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float value)
    {
        if (floats.TryGetValue(name, out var old) && old == value) return;
        floats[name] = value;
        Version++;
    }

    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetColor(string name, Color value)
    {
        if (colors.TryGetValue(name, out var old) && old == value) return;
        colors[name] = value;
        Version++;
    }

    public Color GetColor(string name, Color fallback = default) => colors.TryGetValue(name, out var v) ? v : fallback;

    public bool HasColor(string name) => colors.ContainsKey(name);

    public void SetTexture(string name, string file)
    {
        targets.Remove(name);
        textures[name] = file;
        Version++;
    }

    public void SetTexture(string name, RenderTarget target)
    {
        textures.Remove(name);
        targets[name] = target;
        Version++;
    }

    public Material Copy(string? name = null) => CopyAs(Shader, name ?? Name);

    /// <summary>A copy drawn with another shader, keeping every parameter (the sprite effects swap shaders this way).</summary>
    public Material CopyAs(string shader, string? name = null)
    {
        var copy = new Material(shader, name ?? Name);
        foreach (var (k, v) in floats) copy.floats[k] = v;
        foreach (var (k, v) in colors) copy.colors[k] = v;
        foreach (var (k, v) in textures) copy.textures[k] = v;
        foreach (var (k, v) in targets) copy.targets[k] = v;
        return copy;
    }

    public static string FileOf(string name) => $"materials/{name}.yaml";

    /// <summary>The material file of that name, else a bare material for the named shader when content/shaders holds it (or it is the plain sprite shader).</summary>
    public static Material? Load(ContentStore content, string name)
    {
        if (name.Contains("..")) return null;
        if (content.Exists(FileOf(name)))
        {
            try
            {
                return Read(content, name);
            }
            catch (ContentException e) when (!e.Message.StartsWith(FileOf(name), StringComparison.Ordinal))
            {
                throw new ContentException($"{FileOf(name)}:{(e.Line > 0 ? e.Line + ":" : "")} {e.Message}");
            }
        }
        if (name == DefaultShader || content.Exists($"shaders/{name}.frag")) return new Material(name);
        return null;
    }

    public override string ToString() => Name == Shader ? Shader : $"{Name} ({Shader})";

    private static Material Read(ContentStore content, string name)
    {
        var file = FileOf(name);
        var root = YamlFiles.ParseMapping(content.ReadText(file));
        var shader = Get(root, "shader") is { } s ? YamlFiles.Text(s) : DefaultShader;
        if (shader != DefaultShader && !content.Exists($"shaders/{shader}.frag"))
            throw new ContentException($"{file}: no shader \"{shader}\" in content/shaders", YamlFiles.Line(root));
        var material = new Material(shader, name);
        foreach (var (key, value) in root.Children)
        {
            var section = YamlFiles.Key(key);
            if (section == "shader") continue;
            var entries = YamlFiles.Mapping(value).Children;
            foreach (var (k, v) in entries)
            {
                var parameter = YamlFiles.Key(k);
                switch (section)
                {
                    case "floats": material.floats[parameter] = YamlFiles.Float(v); break;
                    case "colors": material.colors[parameter] = FieldBinder.ColorValue(v); break;
                    case "textures": material.textures[parameter] = YamlFiles.Text(v); break;
                    case "targets": material.targets[parameter] = content.Load<RenderTarget>(YamlFiles.Text(v))!; break;
                    default: throw new ContentException($"{file}: unknown section \"{section}\" (floats, colors, textures, targets)", YamlFiles.Line(key));
                }
            }
        }
        return material;
    }

    private static YamlNode? Get(YamlMappingNode mapping, string key) =>
        mapping.Children.TryGetValue(new YamlScalarNode(key), out var node) ? node : null;
}
