using Hollek.Engine.Rendering;
using Raylib_cs;

namespace Hollek.Desktop.Rendering;

/// <summary>The GPU pictures behind the engine's render targets, made on first use and remade when a target's size changes.</summary>
internal sealed class RenderTargetPool : IDisposable
{
    private readonly Dictionary<RenderTarget, RenderTexture2D> byTarget = new(ReferenceEqualityComparer.Instance);

    public RenderTexture2D Get(RenderTarget target)
    {
        if (byTarget.TryGetValue(target, out var texture))
        {
            if (texture.Texture.Width == target.Width && texture.Texture.Height == target.Height) return texture;
            Raylib.UnloadRenderTexture(texture);
        }
        texture = Raylib.LoadRenderTexture(target.Width, target.Height);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        byTarget[target] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in byTarget.Values) Raylib.UnloadRenderTexture(t);
        byTarget.Clear();
    }
}
