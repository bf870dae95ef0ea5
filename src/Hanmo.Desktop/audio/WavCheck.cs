using System.Buffers.Binary;

namespace Hanmo.Desktop.Audio;

/// <summary>
/// Looks over a WAV file before the sound library decodes it. The decoder believes the sizes
/// in the header, so a file whose chunks claim more bytes than it holds, or whose format makes
/// no sense, would crash the game the first time the sound plays instead of being reported.
/// </summary>
public static class WavCheck
{
    private const int Pcm = 1;
    private const int Float = 3;
    private const int Extensible = 0xFFFE;

    /// <summary>Why the file cannot be played, or null when it is a sound PCM or float WAV.</summary>
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            return "no RIFF/WAVE header";
        long riff = BinaryPrimitives.ReadUInt32LittleEndian(file[4..]);
        if (riff + 8 > file.Length) return $"the header claims {riff + 8} bytes, the file holds {file.Length}";
        var body = file[..(int)(riff + 8)];
        var blockAlign = 0;
        for (var pos = 12; pos + 8 <= body.Length;)
        {
            var id = body.Slice(pos, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(body[(pos + 4)..]);
            if (pos + 8 + size > body.Length) return $"a chunk claims {size} bytes, {body.Length - pos - 8} are left";
            var chunk = body.Slice(pos + 8, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (Format(chunk, out blockAlign) is { } why) return why;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (blockAlign == 0) return "the samples come before their format";
                return size < blockAlign ? "no samples" : null;
            }
            pos += 8 + (int)size + (int)(size & 1);
        }
        return "no samples";
    }

    private static string? Format(ReadOnlySpan<byte> fmt, out int blockAlign)
    {
        blockAlign = 0;
        if (fmt.Length < 16) return "a format chunk cut short";
        int tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        long rate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        long byteRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[8..]);
        int align = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (tag == Extensible && fmt.Length >= 26) tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        var bitsFit = tag switch
        {
            Pcm => bits is 8 or 16 or 24 or 32,
            Float => bits is 32 or 64,
            _ => false,
        };
        if (!bitsFit) return $"sample format {tag} of {bits} bits is not one the game plays";
        if (channels is < 1 or > 8) return $"{channels} channels";
        if (rate is < 1000 or > 384000) return $"a rate of {rate} samples a second";
        if (align != channels * bits / 8 || byteRate != rate * align) return "the format's sizes do not agree";
        blockAlign = align;
        return null;
    }
}
