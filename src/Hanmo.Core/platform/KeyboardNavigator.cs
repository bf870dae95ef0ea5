using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// Plays the game from the keyboard. Every key works on the topmost panel: Enter and Space press
/// the focused button or else the panel's main one (on a panel with none they put the focus on
/// its first button), Escape its cancel button (where nothing backs out, the settings open), 1 to 9 its numbered choices, Tab and the arrows
/// move the focus among its buttons. A key only ever reaches a button the mouse could press
/// there: shown, enabled and not covered.
/// </summary>
public sealed class KeyboardNavigator
{
    private readonly Engine _engine;
    private Node? _focus;

    internal KeyboardNavigator(Engine engine) => _engine = engine;

    /// <summary>
    /// The topmost open panel: the last shown child of the scene root or the overlay that covers
    /// the whole canvas and takes its clicks (a creation screen, an event veil, the tip box, an
    /// advert card). In the overlay, a full-canvas layer that takes no clicks itself (the settings
    /// layer) is looked into. Null when none is open, as on the start screen or the bare board.
    /// </summary>
    public Node? TopPanel()
    {
        Node? top = null;
        foreach (var root in _engine.DrawRoots()) Look(root, root == _engine.Overlay);
        return top;

        void Look(Node parent, bool intoLayers)
        {
            foreach (var child in parent.Children)
            {
                if (!child.Shown || !CoversCanvas(child)) continue;
                if (child.BlocksInput) top = child;
                else if (intoLayers) Look(child, true);
            }
        }
    }

    /// <summary>The buttons a key may press now, in drawing order: those of the topmost panel, or of the whole screen when none is open.</summary>
    public List<Node> Buttons()
    {
        var buttons = new List<Node>();
        var panel = TopPanel();
        IEnumerable<Node> roots = panel != null ? [panel] : _engine.DrawRoots();
        foreach (var root in roots)
            foreach (var n in root.SelfAndDescendants())
                if (_engine.CanPress(n)) buttons.Add(n);
        return buttons;
    }

    /// <summary>
    /// The focused button while it can still be pressed; a focus left on a covered panel comes
    /// back with it. The same test as <see cref="Buttons"/>, made on the one node.
    /// </summary>
    public Node? Focused =>
        _focus != null && _engine.CanPress(_focus) && (TopPanel() is not { } panel || _focus.IsWithin(panel)) ? _focus : null;

    /// <summary>Takes the focus away: the player went over to the mouse, and the ring goes with it.</summary>
    public void DropFocus() => SetFocus(null);

    /// <summary>The button Enter presses when nothing is focused: the last one that is main now.</summary>
    public Node? Primary() => Primary(Buttons());

    private static Node? Primary(List<Node> buttons) => buttons.LastOrDefault(n => n.Button!.IsPrimaryNow);

    /// <summary>The button Escape presses: the panel's first cancel button that can be pressed; nothing with no panel open.</summary>
    public Node? CloseButton() => TopPanel() == null ? null : Buttons().FirstOrDefault(n => n.Button!.Cancel);

    /// <summary>Choice <paramref name="index"/> of the panel: its button named with that index (btn_role2, btn_s0, btn1).</summary>
    public Node? Choice(int index) => Buttons().FirstOrDefault(n => TrailingNumber(n.Name) == index);

    /// <summary>Acts on one key; returns the button it presses, if any.</summary>
    internal Node? Handle(GameKey key)
    {
        switch (key)
        {
            case GameKey.Enter or GameKey.Space:
                if ((Focused ?? Primary()) is { } pressed) return pressed;
                // A panel of equal choices has no main button: the first Enter shows where the focus is.
                Step(1);
                return null;
            case GameKey.Escape:
                // One rule on every screen: back out where there is a way back, else the settings.
                if (CloseButton() is { } close) return close;
                _engine.RaiseEscapeWithNoWayBack();
                return null;
            case >= GameKey.Digit1 and <= GameKey.Digit9:
                SetFocus(null);
                return Choice(key - GameKey.Digit1);
            case GameKey.Tab or GameKey.ShiftTab:
                Step(key == GameKey.Tab ? 1 : -1);
                return null;
            default:
                Move(Direction(key));
                return null;
        }
    }

    private void Step(int by)
    {
        var buttons = Buttons();
        var at = Focused is { } f ? buttons.IndexOf(f) : -1;
        SetFocus(at < 0 ? Start(buttons) : buttons[(at + by + buttons.Count) % buttons.Count]);
    }

    private void Move(Vector2 direction)
    {
        var buttons = Buttons();
        if (Focused is not { } from)
        {
            SetFocus(Start(buttons));
            return;
        }
        Node? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in buttons)
        {
            var d = b.WorldCentre - from.WorldCentre;
            var along = Vector2.Dot(d, direction);
            var aside = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            // Only buttons that lie that way count, and straight ahead wins over nearer ones off to the side.
            if (b == from || along <= 1 || along < aside / 2) continue;
            var score = along + 2 * aside;
            if (score < bestScore) (best, bestScore) = (b, score);
        }
        if (best != null) SetFocus(best);
    }

    /// <summary>Where the focus lands first: on the button Enter would press anyway.</summary>
    private static Node? Start(List<Node> buttons) => Primary(buttons) ?? buttons.FirstOrDefault();

    private void SetFocus(Node? node)
    {
        if (_focus == node) return;
        _focus = node;
        VisualClock.Bump();
    }

    private static Vector2 Direction(GameKey key) => key switch
    {
        GameKey.Up => new Vector2(0, -1),
        GameKey.Down => new Vector2(0, 1),
        GameKey.Left => new Vector2(-1, 0),
        _ => new Vector2(1, 0),
    };

    private static bool CoversCanvas(Node n)
    {
        var c = n.WorldCentre;
        var h = n.Size / 2;
        return c.X - h.X <= 0 && c.Y - h.Y <= 0 && c.X + h.X >= Engine.Canvas.X && c.Y + h.Y >= Engine.Canvas.Y;
    }

    private static int TrailingNumber(string name)
    {
        var start = name.Length;
        while (start > 0 && char.IsAsciiDigit(name[start - 1])) start--;
        return start < name.Length && int.TryParse(name.AsSpan(start), out var n) ? n : -1;
    }
}
