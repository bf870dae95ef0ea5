/*
 * Holds WavCheck.Problem to both answers: shipped clips and a small built one must give null, and
 * each damaged file a text containing the expected fragment. Wav builds a 44-byte header with
 * zeroed samples after it, and U16 and U32 return changes that it applies to the finished bytes. A
 * row of Damaged thus names the header offset it spoils, while the other fields keep agreeing with
 * each other.
 */
using System.Buffers.Binary;
using Hanmo.Desktop.Audio;
using Hanmo.Tests.Assets;

namespace Hanmo.Tests.Desktop.Audio;

public class WavCheckTests
{
    /// <summary>A mono 16-bit clip of a few samples, with one field of its header changed afterwards.</summary>
    private static byte[] Wav(Action<byte[]>? change = null, int samples = 4)
    {
        var file = new byte[44 + 2 * samples];
        "RIFF"u8.CopyTo(file);
        // This size leaves out the first 8 bytes: four samples make a file of 52 bytes and a size
        // of 44.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(4), (uint)(file.Length - 8));
        "WAVEfmt "u8.CopyTo(file.AsSpan(8));
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(16), 16);
        // Format 1 is plain PCM; the row for compressed samples puts 2 here.
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(20), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(22), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(24), 44100);
        // Bytes per second are rate times block size, 44100 * 2, and the block is one 16-bit
        // channel, 2 bytes. Changing one of these fields alone makes the header contradict itself.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(28), 88200);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(32), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(34), 16);
        "data"u8.CopyTo(file.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(40), (uint)(2 * samples));
        // The change comes last, so no size is worked out again to match it.
        change?.Invoke(file);
        return file;
    }

    private static Action<byte[]> U32(int at, uint value) => f => BinaryPrimitives.WriteUInt32LittleEndian(f.AsSpan(at), value);

    private static Action<byte[]> U16(int at, ushort value) => f => BinaryPrimitives.WriteUInt16LittleEndian(f.AsSpan(at), value);

    [Theory]
    [MemberData(nameof(SoundFileTests.Clips), MemberType = typeof(SoundFileTests))]
    public void Every_shipped_clip_passes(string clip) =>
        Assert.Null(WavCheck.Problem(File.ReadAllBytes(Path.Combine(RepoPaths.AssetDir, "sounds", clip + ".wav"))));

    [Fact]
    public void A_small_sound_clip_passes() => Assert.Null(WavCheck.Problem(Wav()));

    /// <summary>
    /// Cutting the array leaves the sizes in the header as they were, so 46 bytes still claim 52.
    /// Writing "data" at offset 12 covers the name of the format chunk, so samples seem to come
    /// first.
    /// </summary>
    public static TheoryData<string, byte[], string> Damaged => new()
    {
        // The file that stopped the game on its first click: every size claims two gigabytes.
        { "sizes of 0x7fffffff", Wav(f => { U32(4, 0x7fffffff)(f); U32(40, 0x7fffffff)(f); }), "claims" },
        { "a data chunk past the end", Wav(U32(40, 4000)), "claims" },
        { "a whole file claimed longer", Wav(U32(4, 4000)), "claims" },
        { "cut short", Wav()[..46], "claims" },
        { "a hundred zero bytes", new byte[100], "RIFF" },
        { "no data chunk", NoSamples(), "no samples" },
        { "empty samples", Wav(samples: 0), "no samples" },
        { "compressed samples", Wav(U16(20, 2)), "sample format" },
        { "12-bit samples", Wav(U16(34, 12)), "sample format" },
        { "no channels", Wav(U16(22, 0)), "channels" },
        { "a rate of zero", Wav(U32(24, 0)), "rate" },
        { "a block size that disagrees", Wav(U16(32, 4)), "do not agree" },
        { "a format chunk cut short", Wav(U32(16, 8)), "cut short" },
        { "samples before their format", Wav(f => "data"u8.CopyTo(f.AsSpan(12))), "before their format" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_named_with_its_fault(string why, byte[] file, string said)
    {
        var problem = WavCheck.Problem(file);
        Assert.True(problem != null, why + " passed");
        Assert.Contains(said, problem, StringComparison.Ordinal);
    }

    /// <summary>A header and its format, and nothing after them.</summary>
    private static byte[] NoSamples()
    {
        // The first 36 bytes are the 12-byte RIFF header and the 24-byte format chunk.
        var file = Wav()[..36];
        // The size is made to match, 36 - 8 = 28; otherwise the file would be faulted for its
        // claimed length and not for its lack of samples.
        U32(4, 28)(file);
        return file;
    }
}
