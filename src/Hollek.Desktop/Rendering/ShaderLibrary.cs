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
