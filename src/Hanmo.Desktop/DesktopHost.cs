using System.Diagnostics;
using System.Numerics;
using Hanmo.Desktop.Frames;
using Hanmo.Desktop.Input;
using Hanmo.Desktop.Instance;
using Hanmo.Desktop.Memory;
using Hanmo.Desktop.Rendering;
using Hanmo.Desktop.Script;
using Hanmo.Desktop.Stopping;
using Hanmo.Desktop.Window;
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
    private readonly FrameReport _report;
    private readonly AheadWork _ahead;
    private readonly KeptFrame _frame;
    private BackBufferCopy? _backBuffer;
    private WindowWatch? _watch;
    private bool _watchOpened;
    private PixelBox _exposed = PixelBox.Empty;
    private long _refusals;
    private readonly RedrawCheck? _check = RedrawCheck.FromEnvironment();
    private readonly FrontRequests _front;
    private readonly WindowKeeper _keeper;
    private readonly RestCollection _rest = RestCollection.OfRuntime();
    private long _drawnVersion = -1;
    private Vector2 _drawnSize;
    private int _framesAtSize;
    private bool _wholeNext;

    /// <summary>
    /// Frames swapped whole after the window's size changed, before the back buffer is trusted
    /// to keep a frame: the GL learns the new size only at a swap, and a part shown from a
    /// buffer of the old size would be refused by the window system.
    /// </summary>
    private const int SwapsAfterResize = 3;
    private bool _quit;
    private bool _finished;

    /// <summary>The system's requests to stop, which end the loop as the game's own quitting does.</summary>
    internal StopSignals? Stops { get; init; }

    /// <param name="backBuffer">The window's back buffer as the kept frame, where the system allows; else <paramref name="frame"/> keeps it.</param>
    public DesktopHost(Engine engine, GameWindow window, KeptFrame frame, BackBufferCopy? backBuffer, TreeRenderer renderer, ScriptRunner? script,
        FrontRequests front, WindowKeeper keeper, FrameReport report, AheadWork ahead)
    {
        _ahead = ahead;
        _report = report;
        _front = front;
        _keeper = keeper;
        _pads = new GamepadInput(new DeviceGamepads(), engine.PressKey, SettingsLayer.Toggle);
        _engine = engine;
        _window = window;
        _frame = frame;
        _backBuffer = backBuffer;
        _renderer = renderer;
        _script = script;
        // The first button drawn hovered would otherwise bind it in whichever frame draws it, steady or not.
        ImagePainter.BindGlow();
    }

    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        while (!_quit && !_window.CloseRequested && !_engine.QuitRequested && Stops?.Received == null)
        {
            var now = clock.Elapsed.TotalSeconds;
            _report.Begin();
            var dt = now - last;
            last = now;
            _window.KeepFrameRate(_engine.TargetFrameRate);
            // A window turned wider than tall, or back, lays the scenes out again before anything reads them.
            _engine.ArrangeFor(_window.Size);
            var lookChanged = _pointer.Update(_engine, View);
            // The player took the mouse: the keyboard's ring and its note give way to the pointer.
            if (_pointer.Moved) _engine.Keyboard.DropFocus();
            LookAtWindow();
            if (_front.Take())
            {
                _window.BringToFront();
                // What was under another window is not kept by every window system: show it all again.
                lookChanged = true;
                _wholeNext = true;
            }
            ReadKeys();
            _pads.Update((float)Math.Min(dt, Engine.LongestFrame));
            _report.Ended(FramePart.Input);
            // A script's waits count the time the game itself sees, so a stall cannot skip them.
            _script?.Advance(Math.Min(dt, Engine.LongestFrame), this);
            if (_quit) break;
            _report.Ended(FramePart.Script);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var wasFullscreen = _window.IsFullscreen;
            _engine.Frame((float)dt);
            // A press that took the window in or out of full screen resized it under this frame: draw it whole and swap.
            if (_window.IsFullscreen != wasFullscreen) _drawnSize = Vector2.Zero;
            lookChanged |= _tips.Update(_engine, _pointer.Point);
            _report.Ended(FramePart.Game);
            var keeping = _keeper.Keep(_window, now);
            // A minimised window shows nothing: it is drawn whole once it is back.
            var minimised = _window.IsMinimised;
            _wholeNext |= minimised;
            if (!minimised && (NeedsDrawing() || lookChanged || _wholeNext))
            {
                var drawing = GC.GetAllocatedBytesForCurrentThread();
                var fresh = _renderer.FreshWork;
                var swapped = Draw();
                var after = GC.GetAllocatedBytesForCurrentThread();
                _report.Shown((clock.Elapsed.TotalSeconds - now) * 1000, after - allocated, after - drawing, _renderer.FreshWork == fresh);
                // Shown without a swap, so the frame rate is kept here rather than by the window library.
                if (!swapped) FrameWait.Skip(timed: true, _engine.TargetFrameRate, now, clock.Elapsed.TotalSeconds);
            }
            else
            {
                // A frame with nothing to draw is the time for work ahead of need, until it is all
                // done, and then, with nothing pending in the game, for giving memory back.
                var ahead = _ahead.Next(View.Scale, _engine.TextScale);
                if (!ahead && !_engine.Busy) _rest.AtRest(now);
                var timed = _engine.Busy || keeping || ahead || _pads.AnyConnected || _script is { Finished: false };
                // An exposure wakes the window library but may reach the watch a moment later: it is
                // asked for certain before the game sleeps, and what it has is drawn after a short wait.
                if (!timed && _watch != null) timed = !(_exposed = _watch.TakeExposed(sure: true)).IsEmpty;
                FrameWait.Skip(timed, _engine.TargetFrameRate, now, clock.Elapsed.TotalSeconds);
            }
        }
        if (Stops?.Received is { } signal) GameLog.Info($"{signal} received: the game closes");
        Finish();
    }

    /// <summary>What the game keeps as it closes: the window as it was left, and the reports' last lines. Done once.</summary>
    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        _keeper.Write(_window.Memory);
        _watch?.Dispose();
        _report.Finish();
        _check?.Finish();
    }

    /// <summary>
    /// Takes in what the window system said of the window since the last frame: the parts it
    /// exposed, and whether it refused to show the last frame's part. The watch opens once the
    /// first frame is shown, when looking for the window no longer delays the start; without
    /// it the size of the window cannot be asked as a part is shown, so every frame is then
    /// kept in a texture and shown whole.
    /// </summary>
    private void LookAtWindow()
    {
        if (!_watchOpened && _drawnVersion != -1)
        {
            _watchOpened = true;
            _watch = WindowWatch.Open();
            if (_watch == null && _backBuffer != null)
            {
                _backBuffer = null;
                _drawnSize = Vector2.Zero;
            }
        }
        if (_watch != null) _exposed = _exposed.Union(_watch.TakeExposed(sure: false));
        if (RefusedPresents.Count == _refusals) return;
        if (_refusals == 0) GameLog.Warning("the window system refused to show a part of a frame as the window was resized; it is shown whole");
        _refusals = RefusedPresents.Count;
        _framesAtSize = 0;
    }

    /// <summary>Where the engine's canvas sits in the window as it is now.</summary>
    private CanvasView View => CanvasView.Fit(_window.Size, _engine.CanvasSize);

    /// <summary>
    /// Only a change on screen is drawn; a game that merely waits on time draws nothing. After a
    /// resize the whole swaps run to their end even on a still screen: the first may show a frame
    /// of the old size, and nothing else would come to cover the rest of the window.
    /// </summary>
    private bool NeedsDrawing() =>
        VisualClock.Version != _drawnVersion || _window.Size != _drawnSize || Raylib.IsWindowResized()
        || _framesAtSize <= SwapsAfterResize || !_exposed.IsEmpty;

    /// <summary>
    /// Draws a frame: only what changed, unless the window's size did. The capture, if any,
    /// reads it before it is shown. True when it was shown by a swap, which keeps the frame rate.
    /// </summary>
    private bool Draw(string? capture = null)
    {
        _drawnVersion = VisualClock.Version;
        var size = _window.Size;
        var window = new PixelBox(0, 0, (int)size.X, (int)size.Y);
        var whole = size != _drawnSize;
        // Sizes that came and went between two frames leave the size as it was drawn, but the GL's
        // buffer may have taken one of them at the last swap.
        if (whole || Raylib.IsWindowResized()) _framesAtSize = 0;
        whole |= _wholeNext;
        _wholeNext = false;
        _drawnSize = size;
        // After the swaps that follow a resize, one frame is drawn whole into a buffer that no swap has left undefined.
        var showPart = _backBuffer != null && _framesAtSize >= SwapsAfterResize;
        whole |= _backBuffer != null && _framesAtSize <= SwapsAfterResize;
        _framesAtSize = Math.Min(_framesAtSize + 1, SwapsAfterResize + 1);
        Raylib.BeginDrawing();
        var kept = false;
        if (_backBuffer == null)
        {
            kept = _frame.Begin(window.X1, window.Y1, out var holdsFrame);
            whole |= !holdsFrame;
        }
        var view = View;
        var drawn = _renderer.Draw(_engine, view, window, _pointer.Hovered, _pointer.Held, _tips, whole, kept, _exposed);
        _exposed = PixelBox.Empty;
        if (_check != null) CheckRedraw(_check, view, window, drawn, kept);
        _frame.Show();
        if (capture != null) ScreenCapture.Save(capture);
        _report.Ended(FramePart.Paint);
        // The GL's buffer took the window's size at the first drawing since the last swap, which
        // may be a size the window system has given the window since the events were last read:
        // a part is shown only when the window is, at this moment, as large as the frame drawn.
        // Otherwise the frame is swapped whole, and so are the next few.
        if (showPart && (_watch == null || _watch.SizeNow() != size))
        {
            showPart = false;
            _framesAtSize = 0;
        }
        if (!showPart)
        {
            Raylib.EndDrawing();
            _report.Ended(FramePart.Present);
            return true;
        }
        // An area noted before the window shrank or the scenes were laid out anew may reach past its edges.
        _backBuffer!.Show(drawn.Intersect(window), window.Y1);
        _report.Ended(FramePart.Present);
        return false;
    }

    /// <summary>Kept out of <see cref="Draw"/>, whose locals the check's closure would otherwise box on every frame.</summary>
    private void CheckRedraw(RedrawCheck check, CanvasView view, PixelBox window, PixelBox drawn, bool kept) =>
        check.Compare(kept ? _frame.Read : Raylib.LoadImageFromScreen,
            () => _renderer.DrawAgainWhole(_engine, view, window, _pointer.Hovered, _pointer.Held, _tips, kept), drawn, window);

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

    public bool Point(string path)
    {
        if (_engine.FindShown(path) is not { } node) return false;
        var at = View.ToWindow(node.WorldCentre);
        Raylib.SetMousePosition((int)at.X, (int)at.Y);
        return true;
    }

    public void Screenshot(string file) => Draw(capture: file);

    public void Dump(string file)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (folder != null) Directory.CreateDirectory(folder);
            var view = View;
            File.WriteAllText(file, TreeDump.Write(_engine, view, (node, label) => _renderer.TextPixels(_engine, node, label, view)));
            GameLog.Info($"node tree written: {file}");
        }
        catch (Exception e) when (Storage.FileWrites.Refused(e))
        {
            GameLog.Error($"dump {file} cannot be written: {e.Message}");
        }
    }

    public void Quit() => _quit = true;
}
