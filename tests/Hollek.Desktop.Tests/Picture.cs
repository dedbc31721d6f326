using Raylib_cs;

namespace Hollek.Desktop.Tests;

/// <summary>A PNG read back into RGBA pixels, to say whether a screenshot shows something and where two differ.</summary>
public sealed class Picture
{
    private readonly Color[] pixels;

    private Picture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static unsafe Picture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        if (image.Width == 0) throw new IOException($"{path} is not a picture raylib can read.");
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var copy = new Color[image.Width * image.Height];
            for (var i = 0; i < copy.Length; i++) copy[i] = colors[i];
            Raylib.UnloadImageColors(colors);
            return new Picture(image.Width, image.Height, copy);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public Color this[int x, int y] => pixels[y * Width + x];

    /// <summary>How many different colours a region shows (a blank screen shows one).</summary>
    public int DistinctColors(int x0 = 0, int y0 = 0, int width = -1, int height = -1)
    {
        var set = new HashSet<int>();
        foreach (var c in Region(x0, y0, width, height)) set.Add(c.R << 16 | c.G << 8 | c.B);
        return set.Count;
    }

    /// <summary>The share of pixels of a region that differ by more than a small tolerance between two pictures of one size.</summary>
    public double DifferenceFrom(Picture other, int x0 = 0, int y0 = 0, int width = -1, int height = -1)
    {
        if (other.Width != Width || other.Height != Height) return 1;
        var a = Region(x0, y0, width, height).ToArray();
        var b = other.Region(x0, y0, width, height).ToArray();
        var differing = 0;
        for (var i = 0; i < a.Length; i++)
            if (Math.Abs(a[i].R - b[i].R) + Math.Abs(a[i].G - b[i].G) + Math.Abs(a[i].B - b[i].B) > 12) differing++;
        return (double)differing / a.Length;
    }

    private IEnumerable<Color> Region(int x0, int y0, int width, int height)
    {
        var w = width < 0 ? Width - x0 : width;
        var h = height < 0 ? Height - y0 : height;
        for (var y = y0; y < y0 + h; y++)
            for (var x = x0; x < x0 + w; x++)
                yield return this[x, y];
    }
}
