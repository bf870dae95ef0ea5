/*
 * Runs MusicMixer on the test's own thread over in-memory pieces, so fades, places and levels can
 * be checked sample by sample. A test takes a mixer from Mixer(), which looks pieces up in
 * _pieces, asks for one with Play and pulls sound through Mix; time is counted in samples pulled,
 * not by a clock. At 1000 samples a second an index into a buffer is also a time in milliseconds.
 * The marks differ enough for a mixed level to tell which piece sounds and how loudly.
 */
using Hanmo.Desktop.Audio;
using Hanmo.Platform;

namespace Hanmo.Tests.Desktop.Audio;

/// <summary>
/// The mixer as the sound library's thread runs it, over pieces that tell where they are: each
/// sample of a piece is its own place in the piece, plus a mark that says which piece it is.
/// </summary>
public class MusicMixerTests
{
    private const int Rate = 1000;

    /// <summary>A piece of a second (or <paramref name="length"/> samples) whose samples are mark + place / 1000000.</summary>
    private sealed class Counting(float mark, int length = Rate) : IMusicSource
    {
        /// <summary>
        /// The next sample to be read. After the last sample it stays equal to the length, until a
        /// looping read sets it back to 0 or Rewind does.
        /// </summary>
        public int Place;
        public bool Disposed;

        /// <summary>
        /// Gives fewer samples than asked for only when a piece that does not loop runs out. A
        /// looping one wraps inside the buffer: with Place at 999 of 1000, two samples are places
        /// 999 and 0.
        /// </summary>
        public int Read(Span<float> into, bool loop)
        {
            var n = 0;
            for (; n < into.Length; n++)
            {
                if (Place == length)
                {
                    if (!loop) break;
                    Place = 0;
                }
                into[n] = mark + Place++ / 1000000f;
            }
            return n;
        }

        public void Rewind() => Place = 0;

        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// Opens without trouble and throws on reading, so the mixer meets the failure in the middle of
    /// mixing.
    /// </summary>
    private sealed class Failing : IMusicSource
    {
        public int Read(Span<float> into, bool loop) => throw new InvalidDataException("the file changed");

        public void Rewind() { }

        public void Dispose() { }
    }

    /// <summary>
    /// The two long pieces last ten seconds so that no test wraps them, and Place can be read as
    /// the samples played. The short one is 500 samples, over before a one-second fade-in is
    /// complete.
    /// </summary>
    private readonly Dictionary<string, IMusicSource> _pieces = new()
    {
        ["a"] = new Counting(0.5f, 10 * Rate),
        ["b"] = new Counting(0.25f, 10 * Rate),
        ["once"] = new Counting(0.4f, Rate / 2),
    };

    /// <summary>
    /// A name that is not in the table gives null, which is how "missing" reaches the mixer.
    /// </summary>
    private MusicMixer Mixer() => new(Rate, piece => _pieces.GetValueOrDefault(piece));

    /// <summary>
    /// Returns all the samples of the stretch, the last pull being shorter when needed: 1.5 seconds
    /// is 23 pulls of 64 and one of 28. The places checked below allow an error of one such pull.
    /// </summary>
    private static float[] Mix(MusicMixer mixer, double seconds)
    {
        var buffer = new float[(int)(seconds * Rate)];
        // in the small pieces the sound library asks for
        for (var at = 0; at < buffer.Length; at += 64) mixer.Mix(buffer.AsSpan(at, Math.Min(64, buffer.Length - at)));
        return buffer;
    }

    private int PlaceOf(string piece) => ((Counting)_pieces[piece]).Place;

    [Fact]
    public void A_new_piece_fades_in_over_a_second_while_the_one_before_fades_out()
    {
        var mixer = Mixer();
        mixer.Play("a", loops: true, resume: false);
        var first = Mix(mixer, 1.5);
        // Half way through the fade the level is about half of 0.5; at the end it is the mark plus
        // 1499 / 1000000, about 0.5015.
        Assert.InRange(first[Rate / 2], 0.24f, 0.27f);
        Assert.InRange(first[^1], 0.5f, 0.52f);

        mixer.Play("b", loops: true, resume: false);
        var change = Mix(mixer, 1.2);

        // Half way, half of each; the fade is smooth, so no step is larger than the pieces' own.
        Assert.InRange(change[Rate / 2], 0.5f * 0.5f + 0.25f * 0.5f - 0.01f, 0.5f * 0.5f + 0.25f * 0.5f + 0.02f);
        Assert.InRange(change[^1], 0.25f, 0.27f);
        // Going evenly from 0.5 to 0.25 over 1000 samples takes steps of 0.00025, so the limit
        // leaves room for a curved fade, while a plain switch would jump by about 0.25.
        Assert.All(change.Zip(change.Skip(1)), p => Assert.InRange(Math.Abs(p.Second - p.First), 0f, 0.002f));
        Assert.Equal("b", mixer.Playing);
    }

    [Fact]
    public void A_looping_piece_taken_up_again_resumes_where_it_faded_out_unless_asked_from_its_start()
    {
        var mixer = Mixer();
        mixer.Play("a", loops: true, resume: false);
        Mix(mixer, 2);
        mixer.Play("b", loops: true, resume: false);
        Mix(mixer, 2);
        // It played two seconds, then one more while it faded out.
        var left = PlaceOf("a");
        Assert.InRange(left, 3 * Rate - 64, 3 * Rate + 64);

        mixer.Play("a", loops: true, resume: true);
        Mix(mixer, 0.5);
        Assert.InRange(PlaceOf("a"), left + Rate / 2 - 64, left + Rate / 2 + 64);

        mixer.Play("b", loops: true, resume: false);
        Mix(mixer, 2);
        mixer.Play("a", loops: true, resume: false);
        Mix(mixer, 0.5);
        // Had it resumed, it would stand near 5000: 3500 when the other piece came in, 1000 more
        // while fading out and 500 now.
        Assert.InRange(PlaceOf("a"), Rate / 2 - 64, Rate / 2 + 64);
    }

    [Fact]
    public void A_piece_fading_out_that_is_asked_for_again_comes_back_from_its_level_without_a_jump()
    {
        var mixer = Mixer();
        mixer.Play("a", loops: true, resume: false);
        Mix(mixer, 1.5);
        mixer.Play("b", loops: true, resume: false);
        // Only 0.3 of the one-second fade has passed, so the first piece is still sounding when it
        // is asked for again.
        Mix(mixer, 0.3);
        mixer.Play("a", loops: true, resume: true);
        var back = Mix(mixer, 1.5);

        Assert.All(back.Zip(back.Skip(1)), p => Assert.InRange(Math.Abs(p.Second - p.First), 0f, 0.002f));
        Assert.InRange(back[^1], 0.5f, 0.52f);
    }

    [Fact]
    public void A_piece_that_plays_once_ends_in_silence_and_lets_its_file_go()
    {
        var mixer = Mixer();
        mixer.Play("once", loops: false, resume: false);
        var heard = Mix(mixer, 1);
        // Sample 499 is the last of the piece. The fade-in is not finished there, so the test asks
        // only for some sound, not for a level.
        Assert.True(heard[Rate / 2 - 1] > 0);
        Assert.All(heard[(Rate / 2)..], s => Assert.Equal(0f, s));
        Assert.True(((Counting)_pieces["once"]).Disposed);
    }

    [Fact]
    public void Ducked_it_sinks_to_its_low_level_paused_it_holds_its_place_in_silence_and_the_level_scales_it()
    {
        var mixer = Mixer();
        mixer.Play("a", loops: true, resume: false);
        Mix(mixer, 1.5);

        mixer.Ducked = true;
        Assert.InRange(Mix(mixer, 0.5)[^1], 0.5f * MusicMixer.DuckedLevel, 0.52f * MusicMixer.DuckedLevel);
        mixer.Ducked = false;
        Assert.InRange(Mix(mixer, 0.5)[^1], 0.5f, 0.52f);

        mixer.Paused = true;
        // Silence alone would also fit a piece that ran on unheard, so its place is compared as
        // well.
        var place = PlaceOf("a");
        Assert.All(Mix(mixer, 1), s => Assert.Equal(0f, s));
        Assert.Equal(place, PlaceOf("a"));
        mixer.Paused = false;

        mixer.Volume = 0.5f;
        // The piece has been read for 2.7 seconds without the pause, so its sample is about 0.5027
        // and half of that about 0.2514.
        Assert.InRange(Mix(mixer, 0.2)[^1], 0.25f, 0.26f);
        mixer.Stop();
        // Stopping is given 1.1 seconds, a little more than a fade lasts, and only the last sample
        // has to be silent.
        Assert.Equal(0f, Mix(mixer, 1.1)[^1]);
    }

    [Fact]
    public void A_piece_that_cannot_be_read_is_silence_logged_once_and_the_next_piece_plays()
    {
        var log = new MemoryLogSink();
        var before = GameLog.Sink;
        GameLog.Sink = log;
        try
        {
            _pieces["bad"] = new Failing();
            var mixer = Mixer();
            mixer.Play("bad", loops: true, resume: false);
            Assert.All(Mix(mixer, 0.5), s => Assert.Equal(0f, s));
            mixer.Play("missing", loops: true, resume: false);
            Mix(mixer, 0.5);
            // This second request for the failing piece is what puts "logged once" to the test.
            mixer.Play("bad", loops: true, resume: false);
            Mix(mixer, 0.5);
            mixer.Play("a", loops: true, resume: false);

            Assert.InRange(Mix(mixer, 1.5)[^1], 0.5f, 0.52f);
            Assert.Single(log.Texts, l => l.Contains("bad"));
        }
        finally
        {
            GameLog.Sink = before;
        }
    }
}
