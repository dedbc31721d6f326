using Raylib_cs;

namespace Hollek.Desktop;

/// <summary>
/// Saves what has been drawn this frame as a PNG, before the buffers are swapped. Like every file
/// the game writes it goes to a temporary file first and is then renamed over the old one; the
/// temporary name keeps the extension, which tells raylib the format.
/// </summary>
internal static class Screenshot
{
    public static void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileNameWithoutExtension(full)}.{Guid.NewGuid():N}{Path.GetExtension(full)}");
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, temp)) throw new IOException($"Cannot write the screenshot {full}.");
            File.Move(temp, full, overwrite: true);
        }
        finally
        {
            Raylib.UnloadImage(image);
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
