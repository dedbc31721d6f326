using Hollek.Engine;
using Hollek.Engine.Content;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Rendering;

namespace Hollek.Desktop.Text;

/// <summary>
/// Glyph atlases by font and pixel size, built on first use. Text is rasterised at the size it is
/// drawn on screen, so it stays crisp at 720p and 1080p alike; sizes are rounded (to 4 pixels above
/// 32) so that a slow zoom does not build an atlas every frame.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public const int MinPixelSize = 8;
    public const int MaxPixelSize = 256;

    private readonly Dictionary<(string Font, int Size), FontAtlas?> atlases = new();
    private readonly Runtime runtime;

    public FontCache(Runtime runtime)
    {
        this.runtime = runtime;
    }

    public static int Quantize(float pixels)
    {
        var size = (int)MathF.Round(Math.Clamp(pixels, MinPixelSize, MaxPixelSize));
        return size <= 32 ? size : (size + 2) / 4 * 4;
    }

    /// <summary>The atlas of a font (by name; unknown names fall back to "default") at about that pixel size; null when no font can be had.</summary>
    public FontAtlas? Get(string fontName, float pixels)
    {
        var font = runtime.GetSystem<FontLibrary>().Find(fontName);
        if (font is null) return null;
        var key = (font.Name, Quantize(pixels));
        if (atlases.TryGetValue(key, out var atlas)) return atlas;
        try
        {
            using (LoadProbe.Time("font atlas")) atlas = FontAtlas.Build(runtime.Content, font, key.Item2);
        }
        catch (ContentException e)
        {
            runtime.Log.Error($"Font \"{font.Name}\": {e.Message}");
            atlas = null;
        }
        atlases[key] = atlas;
        return atlas;
    }

    public void Dispose()
    {
        foreach (var a in atlases.Values) a?.Dispose();
        atlases.Clear();
    }
}
