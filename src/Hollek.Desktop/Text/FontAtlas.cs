using System.Runtime.InteropServices;
using Hollek.Engine.Content;
using Hollek.Engine.Rendering;
using Raylib_cs;

namespace Hollek.Desktop.Text;

/// <summary>
/// The glyphs of one font at one pixel size in one texture. The glyphs of every source file of the
/// font are rasterised at the same pixel height and packed together, so that a line mixing scripts
/// shares one baseline and one draw call. Metrics are in atlas pixels: a glyph's top-left sits at
/// (offsetX, offsetY) from the pen position at the top of the line.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    private const int Padding = 4;

    private readonly Dictionary<int, int> indexOf = new();
    private readonly Glyph[] glyphs;

    private FontAtlas(FontDefinition font, int pixelSize, Texture2D texture, Glyph[] glyphs)
    {
        Font = font;
        PixelSize = pixelSize;
        Texture = texture;
        this.glyphs = glyphs;
        for (var i = 0; i < glyphs.Length; i++) indexOf.TryAdd(glyphs[i].Codepoint, i);
    }

    public FontDefinition Font { get; }

    /// <summary>The pixel height the glyphs were drawn at; also the distance from one line to the next.</summary>
    public int PixelSize { get; }

    public Texture2D Texture { get; }

    public int GlyphCount => glyphs.Length;

    public bool Has(int codepoint) => indexOf.ContainsKey(codepoint);

    /// <summary>The glyph of a codepoint; the '?' glyph (or the first) when the atlas lacks it.</summary>
    public ref readonly Glyph this[int codepoint]
    {
        get
        {
            if (indexOf.TryGetValue(codepoint, out var i)) return ref glyphs[i];
            if (indexOf.TryGetValue(FontDefinition.Missing, out i)) return ref glyphs[i];
            return ref glyphs[0];
        }
    }

    public static unsafe FontAtlas Build(ContentStore content, FontDefinition font, int pixelSize)
    {
        var parts = new List<(IntPtr Glyphs, int Count)>();
        try
        {
            foreach (var source in font.Sources)
            {
                var wanted = font.Codepoints.Where(c => font.SourceOf(c) == source).ToArray();
                if (wanted.Length == 0) continue;
                var data = content.ReadBytes(source.File);
                fixed (byte* bytes = data)
                fixed (int* points = wanted)
                {
                    var loaded = Raylib.LoadFontData(bytes, data.Length, pixelSize, points, wanted.Length, FontType.Default);
                    if (loaded is null) throw new ContentException($"cannot read the font file {source.File}");
                    parts.Add(((IntPtr)loaded, wanted.Length));
                }
            }
            var total = parts.Sum(p => p.Count);
            if (total == 0) throw new ContentException($"the font \"{font.Name}\" has no glyphs");
            var merged = (GlyphInfo*)NativeMemory.Alloc((nuint)total, (nuint)sizeof(GlyphInfo));
            try
            {
                var at = 0;
                foreach (var (ptr, count) in parts)
                {
                    Buffer.MemoryCopy((void*)ptr, merged + at, (long)(total - at) * sizeof(GlyphInfo), (long)count * sizeof(GlyphInfo));
                    at += count;
                }
                Rectangle* recs = null;
                var image = Raylib.GenImageFontAtlas(merged, &recs, total, pixelSize, Padding, 0);
                var texture = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                var glyphs = new Glyph[total];
                for (var i = 0; i < total; i++)
                    glyphs[i] = new Glyph(merged[i].Value, merged[i].OffsetX, merged[i].OffsetY, merged[i].AdvanceX,
                        recs[i].X, recs[i].Y, recs[i].Width, recs[i].Height);
                Raylib.MemFree(recs);
                return new FontAtlas(font, pixelSize, texture, glyphs);
            }
            finally
            {
                NativeMemory.Free(merged);
            }
        }
        finally
        {
            foreach (var (ptr, count) in parts) Raylib.UnloadFontData((GlyphInfo*)ptr, count);
        }
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);

    /// <summary>One glyph: its codepoint, placement and advance, and its rectangle in the atlas (pixels, from the top-left).</summary>
    public readonly record struct Glyph(int Codepoint, int OffsetX, int OffsetY, int AdvanceX, float X, float Y, float Width, float Height)
    {
        public float Advance => AdvanceX != 0 ? AdvanceX : Width;
    }
}
