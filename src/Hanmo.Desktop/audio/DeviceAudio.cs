using System.Runtime.InteropServices;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Audio;

/// <summary>
/// Plays clips through the sound device: "sounds/btn" is assets/sounds/btn.wav, loaded once.
/// The device is opened by <see cref="Open"/>, on a worker once the window shows its first
/// frame, so that opening it (which can take a while where a sound server answers) never holds
/// up the window; until it is open every clip is silent. With no device the game runs silent,
/// which is logged once; a clip that cannot be loaded, or whose header fails our own look over
/// it before the decoder sees it, is logged once and stays silent.
/// </summary>
public sealed class DeviceAudio : IAudioOutput, IDisposable
{
    /// <summary>
    /// The Linux sound libraries the sound device can play through (ALSA, PulseAudio, JACK). With
    /// none of them the device opens all the same, on a stand-in that plays into nothing.
    /// </summary>
    public static readonly string[] LinuxSoundLibraries = ["libasound.so.2", "libpulse.so.0", "libjack.so.0"];

    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private readonly IReadOnlyList<string> _soundLibraries;
    private readonly object _device = new();
    private volatile bool _ready;
    private float _volume = 1f;

    /// <param name="soundLibraries">The sound libraries of which one must be there on Linux; the usual ones by default.</param>
    public DeviceAudio(IReadOnlyList<string>? soundLibraries = null) => _soundLibraries = soundLibraries ?? LinuxSoundLibraries;

    /// <summary>Opens the sound device, at the volume set so far; called once, off the main thread.</summary>
    public void Open()
    {
        if (OperatingSystem.IsLinux() && !_soundLibraries.Any(Installed))
        {
            GameLog.Warning($"no sound library ({string.Join(", ", _soundLibraries)}): the game runs silent");
            return;
        }
        // The native layer's own warning would repeat the one line below. The main thread may be
        // drawing meanwhile; at worst a warning of its own is held back too.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        NativeErrorsMuted.Run(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        lock (_device)
        {
            _ready = Raylib.IsAudioDeviceReady();
            if (_ready) Raylib.SetMasterVolume(_volume);
        }
        if (!_ready) GameLog.Warning("no sound device: the game runs silent");
    }

    private static bool Installed(string library)
    {
        if (!NativeLibrary.TryLoad(library, out var handle)) return false;
        NativeLibrary.Free(handle);
        return true;
    }

    public float Volume
    {
        get => _volume;
        set
        {
            lock (_device)
            {
                _volume = Math.Clamp(value, 0f, 1f);
                if (_ready) Raylib.SetMasterVolume(_volume);
            }
        }
    }

    public void Play(string clip)
    {
        if (!_ready) return;
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            sound = Load(clip);
            _sounds[clip] = sound;
        }
        if (sound is { } s) Raylib.PlaySound(s);
    }

    private static Sound? Load(string clip)
    {
        var file = Assets.Folder?.SoundFile(clip);
        if (file == null) return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"sound {clip} cannot be read from {file}: {e.Message}");
            return null;
        }
        if (WavCheck.Problem(bytes) is { } why)
        {
            GameLog.Error($"sound {clip} is not a WAV file that can be played ({why}): {file}");
            return null;
        }
        var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
        if (!Raylib.IsWaveValid(wave))
        {
            GameLog.Error($"sound {clip} is not a WAV file that can be decoded: {file}");
            return null;
        }
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    public void Dispose()
    {
        if (!_ready) return;
        foreach (var s in _sounds.Values)
            if (s is { } sound) Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
