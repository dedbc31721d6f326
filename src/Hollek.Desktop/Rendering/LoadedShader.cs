/*
 * Sends uniform values to one compiled shader, finding each location by name. The Set overloads
 * all go through Location and skip the upload when the shader has no such uniform, so callers may
 * offer values that a shader does not declare.
 */
using System.Numerics;
using Raylib_cs;

namespace Hollek.Desktop.Rendering;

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

    /// <summary>
    /// Not unloaded here; ShaderLibrary.Dispose does that.
    /// </summary>
    public Shader Shader { get; }

    public int Location(string uniform)
    {
        if (locations.TryGetValue(uniform, out var loc)) return loc;
        loc = Raylib.GetShaderLocation(Shader, uniform);
        // A miss (-1) is stored too, so an absent uniform is looked up once.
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

    /// <summary>
    /// raylib keeps this texture only until the current batch is drawn, so it must be set again for
    /// the next batch.
    /// </summary>
    public void Set(string uniform, Texture2D texture)
    {
        var loc = Location(uniform);
        if (loc >= 0) Raylib.SetShaderValueTexture(Shader, loc, texture);
    }
}
