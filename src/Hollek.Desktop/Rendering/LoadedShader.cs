using System.Numerics;
using Raylib_cs;

namespace Hollek.Desktop.Rendering;

/// <summary>
/// A compiled shader, its uniform locations by name, and the number values last given to them: a
/// program keeps its uniforms, so a value it already holds is not sent again.
/// </summary>
internal sealed class LoadedShader
{
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);
    private Vector4[] held = Array.Empty<Vector4>();
    private bool[] known = Array.Empty<bool>();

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

    /// <summary>Whether setting the uniform to this value would change what the shader draws.</summary>
    public bool Differs(string uniform, float value) => Differs(Location(uniform), new Vector4(value, 0, 0, 0));

    public bool Differs(string uniform, Vector4 value) => Differs(Location(uniform), value);

    public unsafe void Set(string uniform, float value)
    {
        var loc = Location(uniform);
        if (Hold(loc, new Vector4(value, 0, 0, 0))) Raylib.SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Float);
    }

    public unsafe void Set(string uniform, Vector4 value)
    {
        var loc = Location(uniform);
        if (Hold(loc, value)) Raylib.SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Vec4);
    }

    public unsafe void Set(string uniform, Vector2 value)
    {
        var loc = Location(uniform);
        if (Hold(loc, new Vector4(value, 0, 0))) Raylib.SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Vec2);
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

    private bool Differs(int loc, Vector4 value) => loc >= 0 && (loc >= known.Length || !known[loc] || held[loc] != value);

    /// <summary>Notes the value at the location; false when there is nothing to send.</summary>
    private bool Hold(int loc, Vector4 value)
    {
        if (!Differs(loc, value)) return false;
        if (loc >= known.Length)
        {
            Array.Resize(ref held, loc + 8);
            Array.Resize(ref known, loc + 8);
        }
        held[loc] = value;
        known[loc] = true;
        return true;
    }
}
