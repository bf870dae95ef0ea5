using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Desktop.Input;

/// <summary>
/// Which tooltip is up and where: the one of whatever the player used last, the button the
/// keyboard focused or what lies under the pointer, so that a note never stands for one
/// control while the player points at or focuses another. Looks again only when the pointer
/// moved or the screen changed, so an idle window does no work for it.
/// </summary>
public sealed class TooltipTracker
{
    /// <summary>The size of the pointer's arrow on the canvas, below and right of its tip.</summary>
    private static readonly Vector2 PointerArrow = new(16, 26);

    private Vector2? _lookedAt;
    private long _lookedVersion = -1;
    private Node? _underPointer;
    // True once the keyboard moved the focus while the pointer stood still.
    private bool _keyboardLast;
    private int _placedFor;
    private bool _collected;

    /// <summary>The button the keyboard focused, as of the last look; the renderer rings it.</summary>
    public Node? Focused { get; private set; }

    /// <summary>The text shown, or null for none.</summary>
    public string? Text { get; private set; }

    /// <summary>What the tooltip explains, which it must leave in sight.</summary>
    public CanvasBox Anchor { get; private set; }

    /// <summary>The pointer's arrow when the tooltip follows the pointer, else null.</summary>
    public CanvasBox? Pointer { get; private set; }

    /// <summary>The player's text size, which the tooltip's text follows.</summary>
    public float TextScale { get; private set; } = 1f;

    /// <summary>The controls on screen the tooltip must keep off, as of the last look.</summary>
    public IReadOnlyList<CanvasBox> Controls => _controls;

    /// <summary>Counts the changes of <see cref="Controls"/> and <see cref="Texts"/>, so a tooltip is placed again only when they move.</summary>
    public int ControlsStamp { get; private set; }

    /// <summary>The other texts in sight, which the tooltip keeps off where it can, as of the last look.</summary>
    public IReadOnlyList<CanvasBox> Texts => _texts;

    private List<CanvasBox> _controls = new();
    private List<CanvasBox> _looked = new();
    private List<CanvasBox> _texts = new();
    private List<CanvasBox> _lookedTexts = new();

    /// <summary>Works out the tooltip for this frame; true when it changed and must be drawn again.</summary>
    public bool Update(Engine engine, Vector2? pointer)
    {
        if (pointer != _lookedAt || VisualClock.Version != _lookedVersion)
        {
            var focused = engine.Keyboard.Focused;
            if (pointer != _lookedAt) _keyboardLast = false;
            else if (focused != Focused && focused != null) _keyboardLast = true;
            _underPointer = pointer is { } p ? TooltipLookup.At(engine, p) : null;
            Focused = focused;
            _lookedAt = pointer;
            _lookedVersion = VisualClock.Version;
            _collected = false;
        }
        string? text = null;
        var anchor = default(CanvasBox);
        CanvasBox? arrow = null;
        if (_keyboardLast ? Focused is { Tooltip.Length: > 0 } : _underPointer == null && Focused is { Tooltip.Length: > 0 })
            (text, anchor) = (Focused!.Tooltip, TooltipObstacles.Extent(Focused!));
        else if (_underPointer != null && !_keyboardLast)
            (text, anchor, arrow) = (_underPointer.Tooltip, TooltipObstacles.Extent(_underPointer),
                new CanvasBox(pointer!.Value, pointer.Value + PointerArrow));
        // What the tooltip keeps off is looked for only while one is up: a walk with none costs nothing here.
        if (text != null && !_collected)
        {
            _collected = true;
            TooltipObstacles.Collect(engine, _looked, _lookedTexts);
            if (!Same(_looked, _controls) || !Same(_lookedTexts, _texts))
            {
                (_controls, _looked) = (_looked, _controls);
                (_texts, _lookedTexts) = (_lookedTexts, _texts);
                ControlsStamp++;
            }
        }
        var changed = text != Text || (text != null && (anchor != Anchor || arrow != Pointer || engine.TextScale != TextScale
            || _placedFor != ControlsStamp));
        _placedFor = ControlsStamp;
        (Text, Anchor, Pointer, TextScale) = (text, anchor, arrow, engine.TextScale);
        return changed;
    }

    private static bool Same(List<CanvasBox> a, List<CanvasBox> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return false;
        return true;
    }
}
