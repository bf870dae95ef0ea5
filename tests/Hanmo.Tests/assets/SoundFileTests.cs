/*
 * Reads each listed sound through WavClip and checks its format, length, loudness and silent ends.
 * A new clip is covered once its name is added to Clips.
 */
namespace Hanmo.Tests.Assets;

public class SoundFileTests
{
    public static TheoryData<string> Clips() =>
        new(["btn", "lvup", "read", "move", "next", "get", "say", "get_no", "show", "battle", "win", "lose"]);

    private static WavClip Load(string name) =>
        WavClip.Read(Path.Combine(RepoPaths.AssetDir, "sounds", name + ".wav"));

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_is_short_mono_16_bit_pcm_at_44_1_khz(string name)
    {
        var clip = Load(name);
        Assert.Equal((1, 1, 44100, 16), (clip.Format, clip.Channels, clip.Rate, clip.Bits));
        Assert.InRange(clip.Seconds, 0.1, 1.5);
    }

    /// <summary>One loudness for all effects, headroom left, and silent ends so nothing clicks.</summary>
    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_sits_at_the_shared_level_and_starts_and_ends_in_silence(string name)
    {
        var samples = Load(name).Samples;
        // Widened to int first, because -32768 has no positive counterpart in 16 bits.
        var peak = samples.Max(s => Math.Abs((int)s)) / 32767.0;
        // Samples within 1% of the peak are left out, so silence does not pull the average down:
        // with a peak of 0.5 the limit is about 164.
        var active = samples.Where(s => Math.Abs((int)s) > peak * 32767 * 0.01).ToArray();
        var rms = Math.Sqrt(active.Average(s => (double)s * s)) / 32767;
        Assert.InRange(peak, 0.3, 0.9);
        Assert.InRange(rms, 0.07, 0.16);
        Assert.InRange(Math.Abs((int)samples[0]), 0, 100);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 100);
    }
}
