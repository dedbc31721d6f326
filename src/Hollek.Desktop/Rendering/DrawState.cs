using System.Numerics;
using Hollek.Engine.Rendering;
using Raylib_cs;
using Material = Hollek.Engine.Rendering.Material;

namespace Hollek.Desktop.Rendering;

/// <summary>
/// The shader and blend mode of the vertices being batched. Switching either draws what is batched
/// first. A material's parameters are uniforms that hold for the whole batch, so renderers whose
/// shader and parameter values (and sprite rectangle, where the shader reads it) are the same as
/// the batch's join it, and a change draws the batch first; only the values that changed are sent.
/// A material with texture parameters always starts a batch of its own: the extra texture units
/// are let go whenever a batch is drawn, even when it is drawn because it is full.
/// </summary>
internal sealed class DrawState
{
    private readonly ShaderLibrary shaders;
    private readonly TextureCache textures;
    private readonly RenderTargetPool targets;
    private LoadedShader? shader;
    private BlendMode blend = BlendMode.Alpha;

    public DrawState(ShaderLibrary shaders, TextureCache textures, RenderTargetPool targets)
    {
        this.shaders = shaders;
        this.textures = textures;
        this.targets = targets;
    }

    /// <summary>Game seconds, given to every shader as "_Time".</summary>
    public float Time { get; set; }

    /// <summary>Draws with the material's shader and parameters; null or "sprite" draws with the plain shader.</summary>
    public void Use(Material? material, Vector4 spriteRect)
    {
        var wanted = material is null ? null : shaders.Get(material.Shader);
        if (wanted is null)
        {
            if (shader is null) return;
            Rlgl.DrawRenderBatchActive();
            Raylib.EndShaderMode();
            shader = null;
            return;
        }
        var floats = Table(material!.Floats);
        var colors = Table(material.Colors);
        var files = Table(material.Textures);
        var pictures = Table(material.Targets);
        if (shader == wanted && files.Count == 0 && pictures.Count == 0 && !Differs(wanted, spriteRect, floats, colors)) return;
        Rlgl.DrawRenderBatchActive();
        if (shader != wanted)
        {
            Raylib.BeginShaderMode(wanted.Shader);
            shader = wanted;
        }
        wanted.Set(ShaderLibrary.TimeUniform, Time);
        wanted.Set(ShaderLibrary.SpriteRectUniform, spriteRect);
        foreach (var (name, value) in floats) wanted.Set(name, value);
        foreach (var (name, c) in colors) wanted.Set(name, new Vector4(c.R, c.G, c.B, c.A));
        foreach (var (name, file) in files) wanted.Set(name, textures.Get(file));
        foreach (var (name, target) in pictures) wanted.Set(name, targets.Get(target).Texture);
    }

    public void Blend(BlendMode mode)
    {
        if (mode == blend) return;
        Rlgl.DrawRenderBatchActive();
        if (blend != BlendMode.Alpha) Raylib.EndBlendMode();
        if (mode != BlendMode.Alpha) Raylib.BeginBlendMode(mode);
        blend = mode;
    }

    /// <summary>Draws what is batched and goes back to the plain shader and alpha blending.</summary>
    public void Reset()
    {
        Use(null, default);
        Blend(BlendMode.Alpha);
        Rlgl.DrawRenderBatchActive();
    }

    private bool Differs(LoadedShader wanted, Vector4 spriteRect, Dictionary<string, float> floats, Dictionary<string, Engine.Mathematics.Color> colors)
    {
        if (wanted.Differs(ShaderLibrary.TimeUniform, Time) || wanted.Differs(ShaderLibrary.SpriteRectUniform, spriteRect)) return true;
        foreach (var (name, value) in floats)
            if (wanted.Differs(name, value)) return true;
        foreach (var (name, c) in colors)
            if (wanted.Differs(name, new Vector4(c.R, c.G, c.B, c.A))) return true;
        return false;
    }

    /// <summary>A material's parameter table as the dictionary it is, so that walking it every sprite allocates no enumerator.</summary>
    private static Dictionary<string, T> Table<T>(IReadOnlyDictionary<string, T> table) =>
        table as Dictionary<string, T> ?? new Dictionary<string, T>(table, StringComparer.Ordinal);
}
