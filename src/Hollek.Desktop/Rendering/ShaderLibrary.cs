using System.Numerics;
using Hollek.Engine.Content;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Rendering;
using Raylib_cs;
using Material = Hollek.Engine.Rendering.Material;

namespace Hollek.Desktop.Rendering;

/// <summary>
/// The GLSL 330 fragment shaders of content/shaders, compiled once by name over raylib's default
/// vertex shader, and the upload of a material's parameters to them: floats as float, colours as
/// vec4, textures (files or render targets) as samplers. Every shader may also read "_Time" (game
/// seconds) and "_SpriteRect" (the drawn part of texture0 as u0, v0, u1, v1). A shader that is
/// missing or does not compile is reported once and the plain sprite shader draws instead.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    public const string TimeUniform = "_Time";
    public const string SpriteRectUniform = "_SpriteRect";

    private readonly Dictionary<string, LoadedShader?> byName = new(StringComparer.Ordinal);
    private readonly ContentStore content;
    private readonly Log log;

    public ShaderLibrary(ContentStore content, Log log)
    {
        this.content = content;
        this.log = log;
    }

    /// <summary>The compiled shader of that name; null for the plain sprite shader or one that failed.</summary>
    public LoadedShader? Get(string name)
    {
        if (name == Material.DefaultShader) return null;
        if (byName.TryGetValue(name, out var shader)) return shader;
        shader = Load(name);
        byName[name] = shader;
        return shader;
    }

    public void Dispose()
    {
        foreach (var s in byName.Values)
            if (s is not null) Raylib.UnloadShader(s.Shader);
        byName.Clear();
    }

    private LoadedShader? Load(string name)
    {
        var file = $"shaders/{name}.frag";
        var path = content.FullPath(file);
        if (path is null || !File.Exists(path))
        {
            log.Error($"Missing shader {file}; drawn with the plain sprite shader.");
            return null;
        }
        var shader = Raylib.LoadShaderFromMemory(null, File.ReadAllText(path));
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            log.Error($"The shader {file} does not compile (see the GL messages above); drawn with the plain sprite shader.");
            return null;
        }
        return new LoadedShader(name, shader);
    }
}

/// <summary>A compiled shader and its uniform locations by name.</summary>
internal sealed class LoadedShader
{
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public LoadedShader(string name, Shader shader)
    {
        Name = name;
        Shader = shader;
    }

    public string Name { get; }

    public Shader Shader { get; }

    public int Location(string uniform)
    {
        if (locations.TryGetValue(uniform, out var loc)) return loc;
        loc = Raylib.GetShaderLocation(Shader, uniform);
        locations[uniform] = loc;
        return loc;
    }

    public unsafe void Set(string uniform, float value)
    {
        var loc = Location(uniform);
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Float);
    }

    public unsafe void Set(string uniform, Vector4 value)
    {
        var loc = Location(uniform);
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Vec4);
    }

    public unsafe void Set(string uniform, Vector2 value)
    {
        var loc = Location(uniform);
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Vec2);
    }

    public void Set(string uniform, Texture2D texture)
    {
        var loc = Location(uniform);
        if (loc >= 0) Raylib.SetShaderValueTexture(Shader, loc, texture);
    }
}
