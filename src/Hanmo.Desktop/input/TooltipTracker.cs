using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Desktop.Input;

/// <summary>
/// Which tooltip is up and where: the one under the pointer, else the one of the button the
/// keyboard focused, shown under that button. Looks again only when the pointer moved or the
/// screen changed, so an idle window does no work for it.
/// </summary>
public sealed class TooltipTracker
{
    /// <summary>The size of the pointer's arrow on the canvas, below and right of its tip.</summary>
    private static readonly Vector2 PointerArrow = new(16, 26);

    private Vector2? _lookedAt;
    private long _lookedVersion = -1;
    private Node? _underPointer;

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

    /// <summary>Works out the tooltip for this frame; true when it changed and must be drawn again.</summary>
    public bool Update(Engine engine, Vector2? pointer)
    {
        if (pointer != _lookedAt || VisualClock.Version != _lookedVersion)
        {
            _underPointer = pointer is { } p ? TooltipLookup.At(engine, p) : null;
            Focused = engine.Keyboard.Focused;
            _lookedAt = pointer;
            _lookedVersion = VisualClock.Version;
        }
        string? text = null;
        var anchor = default(CanvasBox);
        CanvasBox? arrow = null;
        if (_underPointer != null)
            (text, anchor, arrow) = (_underPointer.Tooltip, CanvasBox.Of(_underPointer), new CanvasBox(pointer!.Value, pointer.Value + PointerArrow));
        else if (Focused is { Tooltip: { Length: > 0 } tip } focused)
            (text, anchor) = (tip, CanvasBox.Of(focused));
        var changed = text != Text || (text != null && (anchor != Anchor || arrow != Pointer || engine.TextScale != TextScale));
        (Text, Anchor, Pointer, TextScale) = (text, anchor, arrow, engine.TextScale);
        return changed;
    }
}
