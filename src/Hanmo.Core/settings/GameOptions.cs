using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Settings;

/// <summary>
/// The player's options: sound, the window, text size and game speed. Each is read from the
/// saved settings when the game starts, and saved and put into effect the moment it changes.
/// </summary>
public sealed class GameOptions
{
    public const int VolumeStep = 10;
    public static readonly int[] TextSizes = [100, 125, 150];
    public static readonly int[] Speeds = [1, 2];

    private readonly Engine _engine;
    private readonly bool _savedFullscreen;

    public GameOptions(Engine engine)
    {
        _engine = engine;
        Volume = SavedValue.Read(OptionKeys.Volume, 100, 0, 100);
        Muted = SavedValue.Read(OptionKeys.Mute, 0, 0, 1) == 1;
        _savedFullscreen = SavedValue.Read(OptionKeys.Fullscreen, 0, 0, 1) == 1;
        Window = SavedValue.Read(OptionKeys.Window, 0, 0, WindowPresets.All.Count - 1);
        TextSize = OneOf(OptionKeys.Text, TextSizes);
        Speed = OneOf(OptionKeys.Speed, Speeds);
    }

    /// <summary>Master volume in percent.</summary>
    public int Volume { get; private set; }

    public bool Muted { get; private set; }

    /// <summary>The window as it is now (a key of the host may have switched it).</summary>
    public bool Fullscreen => _engine.Window.Fullscreen;

    /// <summary>The window's size in screen pixels as it really is.</summary>
    public Vector2 WindowSize => _engine.Window.Size;

    /// <summary>The size of the screen the window is on, which decides the window sizes offered.</summary>
    public Vector2 Screen => _engine.Window.Screen;

    /// <summary>The window size preset, an index into <see cref="WindowPresets.All"/>.</summary>
    public int Window { get; private set; }

    /// <summary>Text size in percent.</summary>
    public int TextSize { get; private set; }

    public int Speed { get; private set; }

    /// <summary>The menu's click sound, as the saved flag the menu reads when it starts.</summary>
    public bool MenuClicks => Prefs.Get(SaveKeys.IsSound, 1) == 1;

    /// <summary>
    /// Puts every saved option into effect. <paramref name="windowModeFixed"/>: the host was told
    /// full screen or window for this run, so the saved choice of the two is left alone. A window
    /// put back as the player left it keeps its mode and size: it is written at every change, so
    /// it is never older than the saved choice, which a game killed just after a change may lack.
    /// </summary>
    public void ApplyAtStart(bool windowModeFixed)
    {
        ApplySound();
        _engine.Speed = Speed;
        _engine.TextScale = TextSize / 100f;
        if (_engine.Window.RestoredSize) return;
        if (!windowModeFixed) _engine.Window.SetFullscreen(_savedFullscreen);
        if (!_engine.Window.Fullscreen) ApplyWindowSize();
    }

    /// <summary>Louder or softer by whole steps, within 0 to 100 %.</summary>
    public void ChangeVolume(int steps)
    {
        Volume = Math.Clamp(Volume + steps * VolumeStep, 0, 100);
        Prefs.Set(OptionKeys.Volume, Volume);
        ApplySound();
    }

    public void SetMuted(bool muted)
    {
        Muted = muted;
        Prefs.Set(OptionKeys.Mute, muted ? 1 : 0);
        ApplySound();
    }

    /// <summary>Switches the menu's click sound; the menu follows at once and at every later start.</summary>
    public void SetMenuClicks(bool on)
    {
        Menu.is_sound = on ? 1 : 0;
        Prefs.Set(SaveKeys.IsSound, Menu.is_sound);
    }

    /// <summary>Full screen, or back to the window as it was before.</summary>
    public void SetFullscreen(bool on)
    {
        _engine.Window.SetFullscreen(on);
        Prefs.Set(OptionKeys.Fullscreen, on ? 1 : 0);
    }

    /// <summary>Picks a window size; in full screen this goes back to a window of that size.</summary>
    public void SetWindow(int preset)
    {
        Window = Math.Clamp(preset, 0, WindowPresets.All.Count - 1);
        Prefs.Set(OptionKeys.Window, Window);
        if (Fullscreen) SetFullscreen(false);
        ApplyWindowSize();
    }

    /// <summary>
    /// True when the preset fits on the screen at its own size. The smallest is always offered,
    /// shrunk to fit if it must, so that a window can always be had.
    /// </summary>
    public bool Fits(int preset)
    {
        var (_, width, height) = WindowPresets.All[preset];
        var wanted = new Vector2(width, height);
        return preset == 0 || ScreenFit.Shrink(wanted, _engine.Window.Screen) == wanted;
    }

    /// <summary>The preset the window now has, or -1: in full screen, at a size of the player's own, or when the preset did not fit the screen.</summary>
    public int WindowShown()
    {
        if (Fullscreen || !Fits(Window)) return -1;
        var (_, width, height) = WindowPresets.All[Window];
        return ScreenFit.Shrink(new Vector2(width, height), _engine.Window.Screen) == _engine.Window.Size ? Window : -1;
    }

    public void SetTextSize(int percent)
    {
        if (!TextSizes.Contains(percent)) throw new ArgumentOutOfRangeException(nameof(percent), percent, "not a text size");
        TextSize = percent;
        Prefs.Set(OptionKeys.Text, percent);
        _engine.TextScale = percent / 100f;
    }

    public void SetSpeed(int speed)
    {
        if (!Speeds.Contains(speed)) throw new ArgumentOutOfRangeException(nameof(speed), speed, "not a game speed");
        Speed = speed;
        Prefs.Set(OptionKeys.Speed, speed);
        _engine.Speed = speed;
    }

    private void ApplySound() => _engine.Audio.Volume = Muted ? 0f : Volume / 100f;

    private void ApplyWindowSize()
    {
        var (_, width, height) = WindowPresets.All[Window];
        _engine.Window.SetWindowSize(width, height);
    }

    /// <summary>A saved value that must be one of a few; anything else is logged and the first is used.</summary>
    /// <summary>
    /// A saved choice among <paramref name="allowed"/>; any other value (a damaged save) is
    /// logged and the allowed one nearest to it is used, the smaller of two as near.
    /// </summary>
    private static int OneOf(string key, int[] allowed)
    {
        var stored = Prefs.Get(key, allowed[0]);
        if (allowed.Contains(stored)) return stored;
        var nearest = allowed[0];
        foreach (var choice in allowed)
        {
            var distance = Math.Abs((long)choice - stored);
            var best = Math.Abs((long)nearest - stored);
            if (distance < best || (distance == best && choice < nearest)) nearest = choice;
        }
        GameLog.Warning($"saved {key} = {stored} is not one of {string.Join(", ", allowed)}; using {nearest}");
        return nearest;
    }
}
