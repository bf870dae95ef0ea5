using System.Buffers.Binary;

namespace Hanmo.Desktop.Audio;

/// <summary>
/// Looks a QOA music file over, frame header by frame header, before any of it is decoded:
/// the decoder believes each frame's sizes, so a file cut short, or one whose frames claim
/// more than they hold, is refused here instead of playing noise or failing on the sound
/// library's thread. Only the eight-byte headers are read, so the check costs a few
/// kilobytes of reading however long the piece.
/// </summary>
public static class QoaCheck
{
    public const int FrameSamples = 256 * SliceSamples;
    public const int SliceSamples = 20;
    private const int FileHeader = 8;
    private const int FrameHeader = 8;
    private const int StateBytes = 16;

    /// <summary>The bytes of a mono frame of so many samples: its header, the predictor's state and its slices.</summary>
    public static int FrameBytes(int samples) => FrameHeader + StateBytes + 8 * ((samples + SliceSamples - 1) / SliceSamples);

    /// <summary>Why the file cannot be played at <paramref name="rate"/>, or null when every frame is sound; <paramref name="samples"/> is its length.</summary>
    public static string? Problem(Stream file, int rate, out long samples)
    {
        samples = 0;
        Span<byte> header = stackalloc byte[FileHeader];
        file.Position = 0;
        if (file.ReadAtLeast(header, FileHeader, throwOnEndOfStream: false) < FileHeader || !header[..4].SequenceEqual("qoaf"u8))
            return "no QOA header";
        long total = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        if (total == 0) return "no samples";
        long pos = FileHeader, seen = 0;
        while (seen < total)
        {
            file.Position = pos;
            if (file.ReadAtLeast(header, FrameHeader, throwOnEndOfStream: false) < FrameHeader)
                return $"cut short after {seen} of {total} samples";
            var channels = header[0];
            var frameRate = (header[1] << 16) | (header[2] << 8) | header[3];
            int count = BinaryPrimitives.ReadUInt16BigEndian(header[4..]);
            int size = BinaryPrimitives.ReadUInt16BigEndian(header[6..]);
            if (channels != 1) return $"{channels} channels, where the game's music is mono";
            if (frameRate != rate) return $"a rate of {frameRate} samples a second, where the game's music has {rate}";
            var left = total - seen;
            if (count == 0 || count > FrameSamples || (count < FrameSamples && count != left))
                return $"a frame of {count} samples at sample {seen}";
            if (size != FrameBytes(count)) return $"a frame of {count} samples claims {size} bytes";
            if (pos + size > file.Length) return $"a frame claims {size} bytes, {file.Length - pos} are left";
            pos += size;
            seen += count;
        }
        if (pos != file.Length) return $"{file.Length - pos} bytes after the last frame";
        samples = total;
        return null;
    }
}
