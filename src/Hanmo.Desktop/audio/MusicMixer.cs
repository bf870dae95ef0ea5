using Hanmo.Platform;

namespace Hanmo.Desktop.Audio;

/// <summary>
/// Mixes the music on the sound library's thread: the piece asked for fades in over
/// <see cref="FadeSeconds"/> while the ones before fade out, a looping piece that is left
/// keeps its place for when it is taken up again, and the whole is carried at the music's
/// level, lowered while ducked and silent (with every place held) while paused. The game's
/// thread only changes what is asked for; files are opened outside the lock, so a mix never
/// waits on the disk for them.
/// </summary>
public sealed class MusicMixer
{
    public const float FadeSeconds = 1f;
    public const float DuckedLevel = 0.3f;
    private const float DuckSeconds = 0.4f;
    private const float LevelSeconds = 0.05f;

    private readonly object _gate = new();
    private readonly int _rate;
    private readonly Func<string, IMusicSource?> _open;
    private readonly List<MusicVoice> _voices = new();
    // Looping pieces faded out, each at the place it was left.
    private readonly Dictionary<string, IMusicSource> _left = new(StringComparer.Ordinal);
    private float[] _scratch = new float[1024];
    private float _volume = 1f;
    private float _volumeNow = 1f;
    private float _duck = 1f;
    private bool _ducked;
    private bool _paused;
    private bool _failed;

    /// <param name="rate">Samples a second of the mix and of every piece.</param>
    /// <param name="open">Opens a piece by resource path; null for one that cannot be played (it has said why).</param>
    public MusicMixer(int rate, Func<string, IMusicSource?> open)
    {
        _rate = rate;
        _open = open;
    }

    /// <summary>The piece that is coming in or playing, or null.</summary>
    public string? Playing
    {
        get
        {
            lock (_gate) return _voices.LastOrDefault(v => !v.Leaving)?.Piece;
        }
    }

    public float Volume
    {
        get { lock (_gate) return _volume; }
        set { lock (_gate) _volume = Math.Clamp(value, 0f, 1f); }
    }

    public bool Ducked
    {
        get { lock (_gate) return _ducked; }
        set { lock (_gate) _ducked = value; }
    }

    public bool Paused
    {
        get { lock (_gate) return _paused; }
        set { lock (_gate) _paused = value; }
    }

    public void Play(string piece, bool loops, bool resume)
    {
        IMusicSource? source = null;
        lock (_gate)
        {
            var current = _voices.LastOrDefault(v => !v.Leaving);
            if (current?.Piece == piece) return;
            // A piece still fading out is taken back from where it is, at the level it has.
            var fading = resume ? _voices.FindLast(v => v.Leaving && v.Piece == piece && !v.Ended) : null;
            foreach (var v in _voices) v.Leaving = true;
            if (fading != null)
            {
                _voices.Remove(fading);
                fading.Leaving = false;
                _voices.Add(fading);
                return;
            }
            if (resume && _left.Remove(piece, out var kept)) source = kept;
        }
        if (source == null)
        {
            source = TakeLeft(piece) ?? _open(piece);
            source?.Rewind();
        }
        lock (_gate) _voices.Add(new MusicVoice(piece, source, loops, 1f / (FadeSeconds * _rate)));
    }

    /// <summary>Fades every piece out.</summary>
    public void Stop()
    {
        lock (_gate)
            foreach (var v in _voices) v.Leaving = true;
    }

    /// <summary>Lets every piece go, for the end of the game.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            foreach (var v in _voices) v.Source?.Dispose();
            foreach (var s in _left.Values) s.Dispose();
            _voices.Clear();
            _left.Clear();
        }
    }

    private IMusicSource? TakeLeft(string piece)
    {
        lock (_gate) return _left.Remove(piece, out var kept) ? kept : null;
    }

    /// <summary>Fills the buffer with the next of the music; called on the sound library's thread.</summary>
    public void Mix(Span<float> into)
    {
        into.Clear();
        List<IMusicSource>? done = null;
        lock (_gate)
        {
            if (_paused) return;
            if (_scratch.Length < into.Length) _scratch = new float[into.Length];
            var scratch = _scratch.AsSpan(0, into.Length);
            foreach (var v in _voices)
            {
                if (v.Source == null)
                {
                    // silence in its place, fading as a piece would
                    v.Level = v.Leaving ? Math.Max(0f, v.Level - v.Step * into.Length) : Math.Min(1f, v.Level + v.Step * into.Length);
                    continue;
                }
                var got = ReadFrom(v, scratch);
                for (var i = 0; i < got; i++)
                {
                    v.Level = v.Leaving ? Math.Max(0f, v.Level - v.Step) : Math.Min(1f, v.Level + v.Step);
                    into[i] += scratch[i] * v.Level;
                }
                if (got < into.Length && !v.Loops) v.Ended = true;
            }
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                var v = _voices[i];
                if (!v.Gone) continue;
                _voices.RemoveAt(i);
                if (v.Source == null) continue;
                if (v.Loops && !v.Ended)
                {
                    if (_left.Remove(v.Piece, out var older)) (done ??= new()).Add(older);
                    _left[v.Piece] = v.Source;
                }
                else (done ??= new()).Add(v.Source);
            }
            Carry(into);
        }
        if (done != null)
            foreach (var s in done) s.Dispose();
    }

    private int ReadFrom(MusicVoice v, Span<float> scratch)
    {
        try
        {
            return v.Source!.Read(scratch, v.Loops);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            v.Ended = true;
            if (!_failed) GameLog.Error($"{v.Piece} stopped: {e.Message}");
            _failed = true;
            return 0;
        }
    }

    /// <summary>The music's level and the ducking, each moved smoothly so a change never clicks.</summary>
    private void Carry(Span<float> into)
    {
        var duckTo = _ducked ? DuckedLevel : 1f;
        var duckStep = (1f - DuckedLevel) / (DuckSeconds * _rate);
        var volumeStep = 1f / (LevelSeconds * _rate);
        for (var i = 0; i < into.Length; i++)
        {
            _duck = _duck < duckTo ? Math.Min(duckTo, _duck + duckStep) : Math.Max(duckTo, _duck - duckStep);
            _volumeNow = _volumeNow < _volume ? Math.Min(_volume, _volumeNow + volumeStep) : Math.Max(_volume, _volumeNow - volumeStep);
            into[i] *= _duck * _volumeNow;
        }
    }
}
