using System.Numerics;
using Hollek.Engine.Rendering;
using Raylib_cs;
using Material = Hollek.Engine.Rendering.Material;

namespace Hollek.Desktop.Rendering;

/// <summary>
/// The shader and blend mode of the vertices being batched. Switching either draws what is batched
/// first; a renderer with a shader of its own is drawn in a batch of its own, since its parameters
/// are uniforms that hold for the whole batch.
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
        Rlgl.DrawRenderBatchActive();
        if (shader != wanted)
        {
            Raylib.BeginShaderMode(wanted.Shader);
            shader = wanted;
        }
        wanted.Set(ShaderLibrary.TimeUniform, Time);
        wanted.Set(ShaderLibrary.SpriteRectUniform, spriteRect);
        foreach (var (name, value) in material!.Floats) wanted.Set(name, value);
        foreach (var (name, c) in material.Colors) wanted.Set(name, new Vector4(c.R, c.G, c.B, c.A));
        foreach (var (name, file) in material.Textures) wanted.Set(name, textures.Get(file));
        foreach (var (name, target) in material.Targets) wanted.Set(name, targets.Get(target).Texture);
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
}
