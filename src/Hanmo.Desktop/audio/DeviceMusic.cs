using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Audio;

/// <summary>
/// The music through the sound device: one stream of the sound library whose samples are
/// asked for on the library's own thread and mixed there by <see cref="MusicMixer"/> from the
/// pieces' files, read a frame at a time. The game's frames never carry it, so an idle board
/// still sleeps. Until the device is open, and without one, the requests are kept and nothing
/// is heard. A piece whose file is missing or damaged is logged once and stays silent.
/// </summary>
public sealed unsafe class DeviceMusic : IMusicOutput, IDisposable
{
    /// <summary>Samples a second of every piece (art/make_music.py writes them so).</summary>
    public const int Rate = 22050;

    // The stream's callback is a plain function: it finds the mixer here. One game, one music.
    private static MusicMixer? _playing;
    private readonly MusicMixer _mixer;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private AudioStream _stream;
    private bool _streaming;

    private readonly AssetFolder _folder;

    /// <param name="folder">Where the pieces' files are, by resource path.</param>
    public DeviceMusic(AssetFolder folder)
    {
        _folder = folder;
        _mixer = new MusicMixer(Rate, OpenPiece);
    }

    /// <summary>Starts the stream once the sound device is open; called on the worker that opened it.</summary>
    public void Start()
    {
        if (!Raylib.IsAudioDeviceReady()) return;
        _stream = Raylib.LoadAudioStream(Rate, 32, 1);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            GameLog.Warning("the music's stream could not be opened: the game plays on without music");
            return;
        }
        _playing = _mixer;
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
        _streaming = true;
    }

    public void Play(string piece, bool loops, bool resume) => _mixer.Play(piece, loops, resume);

    public void Stop() => _mixer.Stop();

    /// <summary>The piece coming in or playing, or null.</summary>
    public string? Playing => _mixer.Playing;

    public bool Ducked
    {
        get => _mixer.Ducked;
        set => _mixer.Ducked = value;
    }

    public bool Paused
    {
        get => _mixer.Paused;
        set => _mixer.Paused = value;
    }

    public float Volume
    {
        get => _mixer.Volume;
        set => _mixer.Volume = value;
    }

    private IMusicSource? OpenPiece(string piece)
    {
        var file = _folder.MusicFile(piece);
        var reader = QoaReader.Open(file, Rate, out var problem);
        if (reader == null && _reported.Add(piece))
            GameLog.Error($"{piece} cannot be played ({problem}): {file}; the game plays on without this music");
        return reader;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var into = new Span<float>(buffer, (int)frames);
        try
        {
            if (_playing is { } mixer) mixer.Mix(into);
            else into.Clear();
        }
        catch (Exception e)
        {
            // Nothing may leave this thread's callback: the music stops, the game goes on.
            _playing = null;
            into.Clear();
            GameLog.Error($"the music stopped: {e.Message}");
        }
    }

    public void Dispose()
    {
        if (_streaming)
        {
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            _streaming = false;
        }
        _playing = null;
        _mixer.Clear();
    }
}
