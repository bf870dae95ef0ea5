using System.Numerics;
using Hanmo.Desktop.Rendering;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Input;

/// <summary>
/// Turns the mouse into canvas clicks through the engine's own hit test: a button is pressed
/// when the left button is released over the button it went down on. Keeps the hover and
/// held state the renderer draws and the hand cursor over a button that can be pressed.
/// </summary>
public sealed class PointerInput
{
    private ButtonPart? _downOn;
    private bool _handCursor;
    private Vector2? _lastMouse;

    public ButtonPart? Hovered { get; private set; }

    public bool Held { get; private set; }

    /// <summary>The pointer on the canvas, or null when it is off the canvas.</summary>
    public Vector2? Point { get; private set; }

    /// <summary>True when the mouse moved on the screen since the last poll (never on the first).</summary>
    public bool Moved { get; private set; }

    /// <summary>Reads the mouse after the last poll; true when the look of a button changed.</summary>
    public bool Update(Engine engine, CanvasView view)
    {
        var mouse = Raylib.GetMousePosition();
        // On the screen, so a window that moves or goes full screen under a still mouse is no move of it.
        var onScreen = mouse + Raylib.GetWindowPosition();
        Moved = _lastMouse is { } last && last != onScreen;
        _lastMouse = onScreen;
        var point = view.ToCanvas(mouse);
        var inside = Raylib.IsCursorOnScreen() && point.X >= 0 && point.Y >= 0
            && point.X <= Engine.Canvas.X && point.Y <= Engine.Canvas.Y;
        var button = inside ? engine.ButtonAt(point) : null;
        Point = inside ? point : null;
        var hovered = button is { Interactable: true } ? button : null;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) _downOn = hovered;
        var held = Raylib.IsMouseButtonDown(MouseButton.Left) && hovered != null && hovered == _downOn;
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            if (hovered != null && hovered == _downOn) engine.QueueClick(point);
            _downOn = null;
        }
        SetHandCursor(hovered != null);
        var changed = hovered != Hovered || held != Held;
        Hovered = hovered;
        Held = held;
        return changed;
    }

    private void SetHandCursor(bool hand)
    {
        if (hand == _handCursor) return;
        _handCursor = hand;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
