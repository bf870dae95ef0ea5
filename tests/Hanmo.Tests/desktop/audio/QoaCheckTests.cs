/*
 * Tests QoaCheck.Problem, which gives null for a good file and a text naming the fault for a bad
 * one, on QOA files built in memory. Qoa writes the file header and then a header and zero bytes
 * for each frame; At returns a change that Qoa applies to the finished bytes. A row of Damaged can
 * so spoil one field, or cut or lengthen the array, and names a fragment the text must contain.
 */
using System.Buffers.Binary;
using Hanmo.Desktop.Audio;

namespace Hanmo.Tests.Desktop.Audio;

public class QoaCheckTests
{
    private const int Rate = DeviceMusic.Rate;

    /// <summary>A mono QOA file of so many samples in frames of silence, with a change made afterwards.</summary>
    internal static byte[] Qoa(int samples, Action<byte[]>? change = null)
    {
        var file = new List<byte>("qoaf"u8.ToArray());
        var header = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)samples);
        file.AddRange(header);
        // Every frame but the last is full: FrameSamples * 2 + 7 gives two full frames and one of
        // 7 samples. With 0 samples only the 8-byte file header is written.
        for (var at = 0; at < samples; at += QoaCheck.FrameSamples)
        {
            var count = Math.Min(QoaCheck.FrameSamples, samples - at);
            var frame = new byte[QoaCheck.FrameBytes(count)];
            // The frame header is big-endian: channels at 0, a 24-bit rate at 1, samples at 4 and
            // the frame's size in bytes at 6. The first frame starts at byte 8 of the file, so
            // offsets 8, 9, 12 and 14 in Damaged hit these fields.
            frame[0] = 1;
            frame[1] = Rate >> 16;
            BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(2), Rate & 0xFFFF);
            BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(4), (ushort)count);
            BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(6), (ushort)frame.Length);
            file.AddRange(frame);
        }
        var bytes = file.ToArray();
        change?.Invoke(bytes);
        return bytes;
    }

    private static string? Problem(byte[] file) => QoaCheck.Problem(new MemoryStream(file), Rate, out _);

    internal static Action<byte[]> At(int offset, params byte[] values) => f => values.CopyTo(f, offset);

    [Fact]
    public void A_file_of_whole_frames_and_a_last_short_one_passes_with_its_length()
    {
        var file = Qoa(QoaCheck.FrameSamples * 2 + 7);
        Assert.Null(QoaCheck.Problem(new MemoryStream(file), Rate, out var samples));
        Assert.Equal(QoaCheck.FrameSamples * 2 + 7, samples);
    }

    /// <summary>
    /// Values are given as big-endian bytes: 0, 0xAC, 0x44 is a rate of 44100, and 0, 0, 1, 0 at
    /// offset 4 claims 256 samples, so the only frame, of 100, counts as too short.
    /// </summary>
    public static TheoryData<string, byte[], string> Damaged => new()
    {
        { "not a QOA file", Qoa(100, At(0, (byte)'R', (byte)'I', (byte)'F', (byte)'F')), "no QOA header" },
        { "too short for a header", Qoa(100)[..6], "no QOA header" },
        { "no samples", Qoa(0), "no samples" },
        { "cut short between frames", Qoa(QoaCheck.FrameSamples + 10)[..(8 + QoaCheck.FrameBytes(QoaCheck.FrameSamples))], "cut short" },
        { "cut short inside a frame", Qoa(100)[..40], "are left" },
        { "two channels", Qoa(100, At(8, 2)), "channels" },
        { "another rate", Qoa(100, At(9, 0, 0xAC, 0x44)), "rate of 44100" },
        { "a frame claiming more samples than the file", Qoa(100, At(12, 0, 200)), "a frame of 200" },
        { "a short frame before the last", Qoa(QoaCheck.FrameSamples + 10, At(12, 0, 10)), "a frame of 10" },
        { "a frame's size that disagrees with its samples", Qoa(100, At(14, 0, 40)), "claims 40 bytes" },
        { "more samples claimed than there are frames", Qoa(100, At(4, 0, 0, 1, 0)), "a frame of 100" },
        { "bytes after the last frame", [.. Qoa(100), 0, 0, 0], "after the last frame" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_named_with_its_fault(string why, byte[] file, string said)
    {
        var problem = Problem(file);
        Assert.True(problem != null, why + " passed");
        Assert.Contains(said, problem, StringComparison.Ordinal);
    }
}
