using System.Buffers.Binary;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Looks over a PNG file before the image library decodes it: chunks that claim more bytes
/// than the file holds, a header that makes no sense, or a size whose pixels would not fit in
/// memory are reported and the sprite is left empty, instead of reaching the decoder.
/// </summary>
public static class PngCheck
{
    /// <summary>The longest side a sprite may have; the largest shipped one is far below.</summary>
    public const int MaxSide = 8192;

    /// <summary>The most pixels a sprite may have (64 MB once decoded).</summary>
    public const long MaxPixels = 4096L * 4096;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Why the file cannot be decoded, or null when its structure is sound.</summary>
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        if (file.Length < 8 || !file[..8].SequenceEqual(Signature)) return "no PNG signature";
        var pos = 8;
        var chunks = 0;
        var pictureData = false;
        var palette = false;
        var colourType = -1;
        while (pos + 12 <= file.Length)
        {
            long length = BinaryPrimitives.ReadUInt32BigEndian(file[pos..]);
            var type = file.Slice(pos + 4, 4);
            if (pos + 12 + length > file.Length) return $"a chunk claims {length} bytes, {file.Length - pos - 12} are left";
            foreach (var c in type)
                if (c is not (>= (byte)'A' and <= (byte)'Z' or >= (byte)'a' and <= (byte)'z')) return "a chunk with no name";
            var data = file.Slice(pos + 8, (int)length);
            if (chunks++ == 0)
            {
                if (!type.SequenceEqual("IHDR"u8) || length != 13) return "the header chunk is not first";
                if (Header(data, out colourType) is { } why) return why;
            }
            else if (type.SequenceEqual("PLTE"u8)) palette = true;
            else if (type.SequenceEqual("IDAT"u8)) pictureData = true;
            else if (type.SequenceEqual("IEND"u8))
            {
                if (!pictureData) return "no picture data";
                return colourType == 3 && !palette ? "a palette picture with no palette" : null;
            }
            pos += 12 + (int)length;
        }
        return "cut short before its end chunk";
    }

    private static string? Header(ReadOnlySpan<byte> h, out int colourType)
    {
        long width = BinaryPrimitives.ReadUInt32BigEndian(h);
        long height = BinaryPrimitives.ReadUInt32BigEndian(h[4..]);
        int depth = h[8];
        colourType = h[9];
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide || width * height > MaxPixels)
            return $"a size of {width} x {height}";
        var depthFits = colourType switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => depth is 8 or 16,
            _ => false,
        };
        if (!depthFits) return $"colour type {colourType} at {depth} bits";
        if (h[10] != 0 || h[11] != 0 || h[12] > 1) return "an unknown compression, filter or interlace";
        return null;
    }
}
