using System.Collections.Concurrent;
using Hollek.Engine.Content;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Rendering;
using Raylib_cs;

namespace Hollek.Desktop.Rendering;

/// <summary>
/// Textures of content files, loaded once on first use, plus the few pictures the renderer makes
/// itself (a white pixel, a soft dot for particles, a glow for lights). A missing or unreadable file
/// is reported once and drawn as a white pixel, so a level with one broken picture still plays.
/// A sprite sheet's picture starts decoding on a decode thread as soon as the sheet is loaded (while
/// its scene is still being built); its first draw waits for that decode if need be, uploading
/// meanwhile the pictures already decoded, and uploads it.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int GeneratedSize = 64;

    // Concurrent: a sheet may be loaded, and so its picture asked for, off the main thread.
    private readonly ConcurrentDictionary<string, Texture2D> byFile = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Task<Image>> decoding = new(StringComparer.Ordinal);
    private readonly DecodeQueue decodes = new(DecodeQueue.ThreadsFor(Environment.ProcessorCount));
    private readonly ContentStore content;
    private readonly Log log;
    private string? lastFile;
    private Texture2D lastTexture;

    public TextureCache(ContentStore content, Log log)
    {
        this.content = content;
        this.log = log;
        content.Loaded += Prefetch;
        White = FromImage(Raylib.GenImageColor(1, 1, Color.White));
        Dot = Radial(2.2f);
        Glow = Radial(1.4f);
    }

    public Texture2D White { get; }

    /// <summary>A soft round dot for particles.</summary>
    public Texture2D Dot { get; }

    /// <summary>A round glow falling off from the centre to nothing at the edge.</summary>
    public Texture2D Glow { get; }

    public Texture2D Get(string file)
    {
        // Runs of sprites from one sheet share the sheet's path string: skip the lookup for them.
        if (ReferenceEquals(file, lastFile)) return lastTexture;
        if (!byFile.TryGetValue(file, out var texture)) texture = Load(file);
        lastFile = file;
        lastTexture = texture;
        return texture;
    }

    private void Prefetch(object asset)
    {
        if (asset is not SpriteSheet sheet) return;
        for (var i = 0; i < sheet.Textures.Count; i++) Prefetch(sheet.Textures[i], later: i > 0);
    }

    private void Prefetch(string file, bool later)
    {
        if (byFile.ContainsKey(file) || decoding.ContainsKey(file)) return;
        if (content.FullPath(file) is not { } path || !File.Exists(path)) return;
        // Sheets may load on several threads at once; two that share a picture must not decode it twice.
        lock (decodes)
            if (!decoding.ContainsKey(file)) decoding[file] = decodes.Decode(file, path, later);
    }

    private Texture2D Load(string file)
    {
        var texture = White;
        var path = content.FullPath(file);
        if (decoding.TryRemove(file, out var decoded))
        {
            if (!decoded.IsCompleted) UploadDecoded(int.MaxValue);
            Image image;
            using (LoadProbe.Time("texture wait")) image = decoded.Result;
            texture = Upload(file, image);
        }
        else if (path is null || !File.Exists(path))
        {
            log.Error($"Missing texture {file} in the content folder; drawn as a white square.");
        }
        else
        {
            texture = Upload(file, Raylib.LoadImage(path));
        }
        byFile[file] = texture;
        return texture;
    }

    /// <summary>
    /// Uploads one picture that is decoded and not yet drawn (a sheet's spirit-world page, drawn
    /// once the wanderer crosses over), a frame at a time after the first, so that its upload does
    /// not fall in the frame that first shows it.
    /// </summary>
    public void UploadOneWaiting() => UploadDecoded(1);

    /// <summary>
    /// Uploads up to <paramref name="most"/> pictures already decoded: all of them while a draw waits
    /// for another's decode, so that the time spent waiting is not lost.
    /// </summary>
    private void UploadDecoded(int most)
    {
        if (decoding.IsEmpty) return;
        foreach (var (file, decode) in decoding)
        {
            if (most == 0) return;
            if (!decode.IsCompleted || !decoding.TryRemove(file, out _)) continue;
            byFile[file] = Upload(file, decode.Result);
            most--;
        }
    }

    private Texture2D Upload(string file, Image image)
    {
        if (!Raylib.IsImageValid(image))
        {
            log.Error($"Cannot read the texture {file}; drawn as a white square.");
            return White;
        }
        Texture2D texture;
        using (LoadProbe.Time("upload " + file)) texture = FromImage(image);
        if (Raylib.IsTextureValid(texture)) return texture;
        log.Error($"Cannot upload the texture {file}; drawn as a white square.");
        return White;
    }

    public void Dispose()
    {
        content.Loaded -= Prefetch;
        decodes.Dispose();
        foreach (var pending in decoding.Values)
            if (pending.IsCompletedSuccessfully) Raylib.UnloadImage(pending.Result);
        decoding.Clear();
        foreach (var t in byFile.Values.Distinct())
            if (t.Id != White.Id) Raylib.UnloadTexture(t);
        byFile.Clear();
        Raylib.UnloadTexture(White);
        Raylib.UnloadTexture(Dot);
        Raylib.UnloadTexture(Glow);
    }

    private static Texture2D Radial(float power)
    {
        var image = Raylib.GenImageColor(GeneratedSize, GeneratedSize, new Color(255, 255, 255, 0));
        var half = GeneratedSize / 2f;
        for (var y = 0; y < GeneratedSize; y++)
            for (var x = 0; x < GeneratedSize; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var d = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                var a = MathF.Pow(1f - d, power);
                Raylib.ImageDrawPixel(ref image, x, y, new Color((byte)255, (byte)255, (byte)255, (byte)(a * 255f)));
            }
        return FromImage(image);
    }

    private static Texture2D FromImage(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
