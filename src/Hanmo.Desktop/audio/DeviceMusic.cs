using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Audio;

/// <summary>
/// The music through the sound device: one stream of the sound library whose samples are
/// asked for on the library's own thread and mixed there by <see cref="MusicMixer"/> from the
/// pieces' files, read a frame at a time. The game's frames never carry it, so an idle board
/// still sleeps. The piece asked for before the device has been tried (the first screen's) is
/// kept and handed on by <see cref="Start"/>, so no file is opened while the window opens;
/// without a device nothing is heard. A piece whose file is missing or damaged is logged once
/// and stays silent.
/// </summary>
public sealed unsafe class DeviceMusic : IMusicOutput, IDisposable
{
    /// <summary>Samples a second of every piece (art/make_music.py writes them so).</summary>
    public const int Rate = 22050;

    // The stream's callback is a plain function: it finds the mixer here. One game, one music.
    private static MusicMixer? _playing;
    private readonly MusicMixer _mixer;
    private readonly object _gate = new();
    private AudioStream _stream;
    private bool _streaming;
    private bool _started;
    // The last request made before the start, to be made then; null asks for silence.
    private (string Piece, bool Loops, bool Resume)? _asked;

    /// <param name="folder">Where the pieces' files are, by resource path.</param>
    public DeviceMusic(AssetFolder folder) => _mixer = new MusicMixer(Rate, new MusicFiles(folder, Rate).Open);

    /// <summary>Starts the stream if the sound device is open, and hands on the piece asked for so far; called on the worker that opened the device.</summary>
    public void Start()
    {
        if (Raylib.IsAudioDeviceReady())
        {
            _stream = Raylib.LoadAudioStream(Rate, 32, 1);
            if (Raylib.IsAudioStreamValid(_stream))
            {
                _playing = _mixer;
                Raylib.SetAudioStreamCallback(_stream, &Fill);
                Raylib.PlayAudioStream(_stream);
                _streaming = true;
            }
            else GameLog.Warning("the music's stream could not be opened: the game plays on without music");
        }
        lock (_gate)
        {
            _started = true;
            if (_asked is var (piece, loops, resume)) _mixer.Play(piece, loops, resume);
            _asked = null;
        }
    }

    public void Play(string piece, bool loops, bool resume)
    {
        lock (_gate)
        {
            if (_started) _mixer.Play(piece, loops, resume);
            else _asked = (piece, loops, resume);
        }
    }

    public void Stop()
    {
        lock (_gate)
        {
            if (_started) _mixer.Stop();
            else _asked = null;
        }
    }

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
