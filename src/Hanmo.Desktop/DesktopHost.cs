using System.Diagnostics;
using System.Numerics;
using Hanmo.Desktop.Input;
using Hanmo.Desktop.Instance;
using Hanmo.Desktop.Rendering;
using Hanmo.Desktop.Script;
using Hanmo.Platform;
using Hanmo.Settings;
using Raylib_cs;

namespace Hanmo.Desktop;

/// <summary>
/// Runs the engine in the window: input, a frame of game time from the real clock, and a
/// redraw only when something on screen changed. An idle board waits cheaply for input.
/// </summary>
public sealed class DesktopHost : IScriptTarget
{
    private readonly Engine _engine;
    private readonly GameWindow _window;
    private readonly TreeRenderer _renderer;
    private readonly PointerInput _pointer = new();
    private readonly TooltipTracker _tips = new();
    private readonly GamepadInput _pads;
    private readonly ScriptRunner? _script;
    private readonly FrameReport _report = FrameReport.FromEnvironment();
    private readonly KeptFrame _frame;
    private readonly FrontRequests _front;
    private readonly WindowKeeper _keeper;
    private long _drawnVersion = -1;
    private Vector2 _drawnSize;
    private bool _quit;

    public DesktopHost(Engine engine, GameWindow window, KeptFrame frame, TreeRenderer renderer, ScriptRunner? script,
        FrontRequests front, WindowKeeper keeper)
    {
        _front = front;
        _keeper = keeper;
        _pads = new GamepadInput(new DeviceGamepads(), engine.PressKey, SettingsLayer.Toggle);
        _engine = engine;
        _window = window;
        _frame = frame;
        _renderer = renderer;
        _script = script;
    }

    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        while (!_quit && !_window.CloseRequested && !_engine.QuitRequested)
        {
            var now = clock.Elapsed.TotalSeconds;
            var dt = now - last;
            last = now;
            _window.KeepFrameRate(_engine.TargetFrameRate);
            var lookChanged = _pointer.Update(_engine, View);
            if (_front.Take())
            {
                _window.BringToFront();
                // What was under another window is not kept by every window system: show it all again.
                lookChanged = true;
            }
            ReadKeys();
            _pads.Update((float)Math.Min(dt, Engine.LongestFrame));
            // A script's waits count the time the game itself sees, so a stall cannot skip them.
            _script?.Advance(Math.Min(dt, Engine.LongestFrame), this);
            if (_quit) break;
            _engine.Frame((float)dt);
            lookChanged |= _tips.Update(_engine, _pointer.Point);
            var keeping = _keeper.Keep(_window, now);
            if (NeedsDrawing() || lookChanged)
            {
                Draw(lookChanged);
                _report.Shown((clock.Elapsed.TotalSeconds - now) * 1000);
            }
            else FrameWait.Skip(_engine.Busy || keeping || _pads.AnyConnected || _script is { Finished: false }, _engine.TargetFrameRate, now,
                clock.Elapsed.TotalSeconds);
        }
        _keeper.Write(_window.Memory);
        _report.Finish();
    }

    /// <summary>Where the engine's canvas sits in the window as it is now.</summary>
    private CanvasView View => CanvasView.Fit(_window.Size, _engine.CanvasSize);

    /// <summary>Only a change on screen is drawn; a game that merely waits on time draws nothing.</summary>
    private bool NeedsDrawing() =>
        VisualClock.Version != _drawnVersion || _window.Size != _drawnSize || Raylib.IsWindowResized();

    /// <summary>
    /// Draws a frame: only what changed, unless the window's size or a button's look did. The
    /// capture, if any, reads it before it is shown.
    /// </summary>
    private void Draw(bool lookChanged, string? capture = null)
    {
        _drawnVersion = VisualClock.Version;
        var size = _window.Size;
        var whole = lookChanged || size != _drawnSize;
        _drawnSize = size;
        Raylib.BeginDrawing();
        var kept = _frame.Begin((int)size.X, (int)size.Y, out var holdsFrame);
        _renderer.Draw(_engine, View, new PixelBox(0, 0, (int)size.X, (int)size.Y), _pointer.Hovered, _pointer.Held, _tips,
            whole || !holdsFrame, kept);
        _frame.Show();
        if (capture != null) ScreenCapture.Save(capture);
        Raylib.EndDrawing();
    }

    private void ReadKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            PressKey(new KeyChord(key, alt, shift));
    }

    public void PressKey(KeyChord chord)
    {
        if (chord.TogglesFullscreen)
        {
            if (SettingsLayer.Current != null) SettingsLayer.ToggleFullscreen();
            else _window.ToggleFullscreen();
            return;
        }
        if (chord.GameKey is { } key) _engine.PressKey(key);
    }

    public ClickResult Click(string path) => _engine.ClickPath(path);

    public void Screenshot(string file) => Draw(lookChanged: false, capture: file);

    public void Dump(string file)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (folder != null) Directory.CreateDirectory(folder);
            File.WriteAllText(file, TreeDump.Write(_engine, View));
            GameLog.Info($"node tree written: {file}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"dump {file} cannot be written: {e.Message}");
        }
    }

    public void Quit() => _quit = true;
}
