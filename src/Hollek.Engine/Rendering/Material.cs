using Hollek.Engine.Content;
using Hollek.Engine.Mathematics;

namespace Hollek.Engine.Rendering;

/// <summary>
/// A shader by name (content/shaders/NAME.frag; "sprite" is the plain sprite shader) and the named
/// parameters it is drawn with. Renderers share the material level data names; a renderer's own
/// copy (<see cref="SpriteRenderer.Material"/>) can then change without touching the others.
/// </summary>
public sealed class Material : ILoadableAsset<Material>
{
    public const string DefaultShader = "sprite";

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> textures = new(StringComparer.Ordinal);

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

    /// <summary>Increases with every parameter change, so a backend can skip unchanged uploads.</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        Version++;
    }

    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetColor(string name, Color value)
    {
        colors[name] = value;
        Version++;
    }

    public Color GetColor(string name, Color fallback = default) => colors.TryGetValue(name, out var v) ? v : fallback;

    public void SetTexture(string name, string file)
    {
        textures[name] = file;
        Version++;
    }

    public Material Copy(string? name = null)
    {
        var copy = new Material(Shader, name ?? Name);
        foreach (var (k, v) in floats) copy.floats[k] = v;
        foreach (var (k, v) in colors) copy.colors[k] = v;
        foreach (var (k, v) in textures) copy.textures[k] = v;
        return copy;
    }

    /// <summary>A material for the named shader, when content/shaders holds it (or it is the plain sprite shader).</summary>
    public static Material? Load(ContentStore content, string name)
    {
        if (name == DefaultShader || content.Exists($"shaders/{name}.frag")) return new Material(name);
        return null;
    }
}
