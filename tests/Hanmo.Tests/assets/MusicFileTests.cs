/*
 * Decodes each shipped piece with QoaReader and measures the samples. MusicPiece.All feeds both
 * the theories, through Pieces, and the size check, so a piece added there is tested without
 * further work. Decode returns the whole piece as floats and Rms gives the level of any stretch of
 * it; the last test holds the same samples against Raylib's decoder.
 */
using Hanmo.Desktop.Audio;
using Hanmo.Music;
using Raylib_cs;

namespace Hanmo.Tests.Assets;

/// <summary>
/// The shipped music as the game plays it, decoded by the game's own reader: one loudness,
/// headroom, no offset, no silence inside a piece, and loops whose end joins their start.
/// </summary>
public class MusicFileTests
{
    public static TheoryData<string> Pieces() => new(MusicPiece.All.Select(p => p.Path));

    private static string FileOf(string piece) => Path.Combine(RepoPaths.AssetDir, piece + ".qoa");

    /// <summary>
    /// Reads the piece through once, with looping off so that Read comes to 0 at the end. A chunk
    /// may be partly filled, so just the first got samples are kept.
    /// </summary>
    private static float[] Decode(string piece)
    {
        using var reader = QoaReader.Open(FileOf(piece), DeviceMusic.Rate, out var problem);
        Assert.True(reader != null, problem);
        var samples = new List<float>();
        var chunk = new float[4096];
        int got;
        while ((got = reader.Read(chunk, loop: false)) > 0) samples.AddRange(chunk.AsSpan(0, got));
        return samples.ToArray();
    }

    /// <summary>
    /// Squares are summed as doubles to keep precision over millions of samples. An empty span
    /// would give NaN.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var v in s) sum += (double)v * v;
        return Math.Sqrt(sum / s.Length);
    }

    [Fact]
    public void All_the_music_together_keeps_the_downloads_small_and_the_road_runs_ninety_seconds_before_it_repeats()
    {
        // The limit of 5 MiB is for all the pieces together, not for each.
        Assert.InRange(MusicPiece.All.Sum(p => new FileInfo(FileOf(p.Path)).Length), 1, 5L * 1024 * 1024);
        foreach (var road in new[] { MusicPiece.Board, MusicPiece.BoardBoss })
            Assert.True(Decode(road.Path).Length >= 90 * DeviceMusic.Rate, road.Path + " is shorter than 90 s");
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Each_piece_sits_at_the_shared_level_with_headroom_no_offset_and_no_silence_inside(string piece)
    {
        var s = Decode(piece);
        Assert.InRange(Rms(s), 0.08, 0.11);
        Assert.InRange(s.Max(Math.Abs), 0.3f, 0.92f);
        Assert.InRange(Math.Abs(s.Average()), 0, 0.002);
        // every second of a piece is heard; a piece that plays once may fade out in its last
        var once = !MusicPiece.All.First(p => p.Path == piece).Loops;
        // Whole division leaves out a last part of a second: 10.7 s gives 10 seconds to check, or
        // 9 for a piece that plays once.
        var seconds = s.Length / DeviceMusic.Rate - (once ? 1 : 0);
        for (var i = 0; i < seconds; i++)
            Assert.True(Rms(s.AsSpan(i * DeviceMusic.Rate, DeviceMusic.Rate)) > 0.02, $"{piece} is near silent in second {i}");
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_looping_piece_joins_its_end_to_its_start_with_no_jump_larger_than_its_own_steps_there(string piece)
    {
        if (!MusicPiece.All.First(p => p.Path == piece).Loops) return;
        var s = Decode(piece);
        // The yardstick is the largest step between neighbours among the last 32 samples and at
        // the first 32, so a loud passage there allows a larger seam than a quiet one.
        const int near = 32;
        var largest = 0f;
        for (var i = s.Length - near; i < s.Length - 1; i++) largest = Math.Max(largest, Math.Abs(s[i + 1] - s[i]));
        for (var i = 0; i < near; i++) largest = Math.Max(largest, Math.Abs(s[i + 1] - s[i]));
        Assert.True(Math.Abs(s[0] - s[^1]) <= largest, $"{piece}: the seam jumps {Math.Abs(s[0] - s[^1])}, the steps near it {largest}");
    }

    /// <summary>The format is the window library's own QOA: its decoder reads the same samples from our files.</summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public unsafe void The_window_librarys_own_decoder_reads_the_same_samples(string piece)
    {
        var ours = Decode(piece);
        var wave = Raylib.LoadWaveFromMemory(".qoa", File.ReadAllBytes(FileOf(piece)));
        try
        {
            Assert.Equal((1u, (uint)DeviceMusic.Rate, (uint)ours.Length), (wave.Channels, wave.SampleRate, wave.SampleCount));
            var theirs = new Span<short>(wave.Data, (int)wave.SampleCount);
            // Dividing a 16-bit sample by 32768 is exact in a float, so the two can be compared
            // without tolerance.
            for (var i = 0; i < ours.Length; i++)
                if (theirs[i] / 32768f != ours[i]) Assert.Fail($"{piece} differs at sample {i}: {theirs[i]} and {ours[i] * 32768}");
        }
        finally
        {
            // The samples lie in native memory that theirs points into, so it is released after
            // the comparison, and also when an assertion throws.
            Raylib.UnloadWave(wave);
        }
    }
}
