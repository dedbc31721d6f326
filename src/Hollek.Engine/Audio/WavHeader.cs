using System.Buffers.Binary;
using Hollek.Engine.Content;

namespace Hollek.Engine.Audio;

/// <summary>The length of a RIFF WAVE file, read from its "fmt " and "data" chunks without reading the samples.</summary>
internal static class WavHeader
{
    public static float Length(string file, string shownName)
    {
        using var stream = File.OpenRead(file);
        Span<byte> head = stackalloc byte[12];
        if (stream.ReadAtLeast(head, 12, throwOnEndOfStream: false) != 12 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            throw new ContentException($"{shownName} is not a RIFF WAVE file");
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        uint byteRate = 0;
        while (stream.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var id = chunk[..4];
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || stream.ReadAtLeast(format, 16, throwOnEndOfStream: false) != 16) throw new ContentException($"{shownName}: the fmt chunk is too short");
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(format[8..]);
                stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
                continue;
            }
            if (id.SequenceEqual("data"u8))
            {
                if (byteRate == 0) throw new ContentException($"{shownName}: the data chunk comes before a fmt chunk with a byte rate");
                // Recorders that stream write the largest size and never come back to fix it: the data then runs to the end of the file.
                var available = stream.Length - stream.Position;
                var bytes = size == uint.MaxValue ? available : Math.Min(size, available);
                return (float)((double)bytes / byteRate);
            }
            stream.Seek(size + (size & 1), SeekOrigin.Current);
        }
        throw new ContentException($"{shownName} has no data chunk");
    }
}
