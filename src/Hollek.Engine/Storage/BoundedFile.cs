namespace Hollek.Engine.Storage;

/// <summary>
/// Reads small files whose size is checked before a byte is read, so that a huge file put where a
/// small one belongs costs a look at its length, not its contents in memory.
/// </summary>
public static class BoundedFile
{
    /// <summary>
    /// The whole file, or null when it holds more than <paramref name="maxLength"/> bytes (also if it
    /// grows past that while being read). Failures to open or read it are thrown as they come.
    /// </summary>
    public static byte[]? ReadAllBytes(string path, int maxLength, out long length)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
        length = stream.Length;
        if (length > maxLength) return null;
        var buffer = new byte[(int)length];
        var read = 0;
        while (read < buffer.Length)
        {
            var n = stream.Read(buffer, read, buffer.Length - read);
            if (n == 0) return buffer[..read];
            read += n;
        }
        // One byte more than the length seen means the file is growing under us: no size to trust.
        if (stream.ReadByte() >= 0)
        {
            length = stream.Length;
            return null;
        }
        return buffer;
    }
}
