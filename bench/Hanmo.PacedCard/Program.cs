using System.Buffers.Binary;
using System.Diagnostics;

namespace Hanmo.PacedCard;

/// <summary>
/// Plays the pipe given as its argument the way a sound card plays: ALSA's file output writes a
/// WAV stream into it, and this takes from it only as fast as real time plays the stream's
/// format, so the sound library's thread waits on the "card" as it waits on a real one (ALSA's
/// null device takes sound as fast as it is given, and the mixer would spin a core on it).
/// Each opening of the pipe (a program that plays, stops and plays again, or the next program)
/// is read afresh; it runs until it is ended.
/// </summary>
public static class Program
{
    private const double Slice = 0.02;

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: hanmo-paced-card PIPE");
            return 2;
        }
        while (true) Play(args[0]);
    }

    private static void Play(string pipe)
    {
        using var stream = new FileStream(pipe, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
        var header = new byte[44];
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length) return;
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(22));
        var rate = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(24));
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(34));
        var frameBytes = Math.Max(1, channels * bits / 8);
        var slice = new byte[Math.Max(1, (int)(rate * Slice)) * frameBytes];
        var clock = Stopwatch.StartNew();
        long taken = 0;
        while (true)
        {
            var due = (long)(clock.Elapsed.TotalSeconds * rate) * frameBytes;
            if (due - taken < slice.Length)
            {
                Thread.Sleep(5);
                continue;
            }
            if (stream.ReadAtLeast(slice, slice.Length, throwOnEndOfStream: false) < slice.Length) return;
            taken += slice.Length;
        }
    }
}
