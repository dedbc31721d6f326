using System.Numerics;
using Hollek.Engine.Rendering;
using Raylib_cs;

namespace Hollek.Desktop.Rendering;

/// <summary>
/// The full-screen effects of a camera, through content/shaders/post.frag (_Vignette, _Smoothness,
/// _VignetteColor, _ToneMapping, _Exposure, _Overlay). Tone mapping needs the colours of the whole
/// picture: the camera draws into a picture the size of its output, which is then copied to the
/// output through the shader. A vignette alone costs no copy: it is blended over what was drawn.
/// </summary>
internal sealed class ScreenEffects : IDisposable
{
    public const string Shader = "post";

    private readonly ShaderLibrary shaders;
    private RenderTexture2D scene;

    public ScreenEffects(ShaderLibrary shaders)
    {
        this.shaders = shaders;
    }

    /// <summary>The enabled effects on the camera's object (a vignette of intensity 0 counts as none).</summary>
    public static void Find(Camera camera, out VignetteEffect? vignette, out ToneMappingEffect? toneMapping)
    {
        vignette = camera.GetComponent<VignetteEffect>();
        if (vignette is { Enabled: false } || vignette?.intensity <= 0f) vignette = null;
        toneMapping = camera.GetComponent<ToneMappingEffect>();
        if (toneMapping is { Enabled: false }) toneMapping = null;
    }

    /// <summary>The picture to draw the camera into, of the output's size.</summary>
    public RenderTexture2D Begin(int width, int height)
    {
        if (scene.Texture.Width != width || scene.Texture.Height != height)
        {
            if (scene.Id != 0) Raylib.UnloadRenderTexture(scene);
            scene = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(scene.Texture, TextureFilter.Bilinear);
        }
        return scene;
    }

    /// <summary>Copies the camera's picture onto the current output (whose y runs down, as raylib's 2D drawing has it) through the effects.</summary>
    public void Apply(VignetteEffect? vignette, ToneMappingEffect toneMapping, int width, int height)
    {
        var post = Prepare(vignette, toneMapping, overlay: false, width, height);
        // The picture was drawn with y up, so it lies the other way round from raylib's 2D drawing.
        Raylib.DrawTextureRec(scene.Texture, new Rectangle(0, 0, scene.Texture.Width, -scene.Texture.Height), Vector2.Zero, Color.White);
        if (post is not null) Raylib.EndShaderMode();
    }

    /// <summary>Darkens the corners of what is on the current output, blending the vignette over it.</summary>
    public void Overlay(VignetteEffect vignette, int width, int height)
    {
        var post = Prepare(vignette, null, overlay: true, width, height);
        if (post is null) return;
        // raylib's own rectangles all sample one texel; the shader needs coordinates across the screen.
        Quads.Rect(Rlgl.GetTextureIdDefault(), Vector2.Zero, new Vector2(width, height), Vector2.Zero, Vector2.One, Color.White);
        Raylib.EndShaderMode();
    }

    private LoadedShader? Prepare(VignetteEffect? vignette, ToneMappingEffect? toneMapping, bool overlay, int width, int height)
    {
        var post = shaders.Get(Shader);
        if (post is null) return null;
        Raylib.BeginShaderMode(post.Shader);
        post.Set("_Vignette", vignette?.intensity ?? 0f);
        post.Set("_Smoothness", vignette?.smoothness ?? 0.5f);
        var c = vignette?.color ?? Engine.Mathematics.Color.Black;
        post.Set("_VignetteColor", new Vector4(c.R, c.G, c.B, c.A));
        post.Set("_ToneMapping", toneMapping is null ? 0f : 1f);
        post.Set("_Exposure", toneMapping?.exposure ?? 1f);
        post.Set("_Overlay", overlay ? 1f : 0f);
        post.Set("_Resolution", new Vector2(width, height));
        return post;
    }

    public void Dispose()
    {
        if (scene.Id != 0) Raylib.UnloadRenderTexture(scene);
    }
}
