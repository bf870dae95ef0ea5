using System.Numerics;

namespace Hanmo.Platform;

// The shape of the screen the scenes are laid out for, and the layout passes.
public sealed partial class Engine
{
    /// <summary>The design canvas of the running engine's arrangement (portrait before any engine runs).</summary>
    public static Vector2 Canvas => Current?.CanvasSize ?? Arrangements.PortraitCanvas;

    private float _textScale = 1f;
    private Vector2 _canvas = Arrangements.PortraitCanvas;

    /// <summary>Size of every label's text against its designed size; the host shrinks a text back to fit its box.</summary>
    public float TextScale
    {
        get => _textScale;
        set
        {
            if (_textScale == value) return;
            _textScale = value;
            Relayout();
        }
    }

    /// <summary>The shape the scenes are laid out for; the host picks it from the window's shape.</summary>
    public Arrangement Arrangement { get; private set; }

    /// <summary>The canvas the scenes are laid out on, in canvas units: the arrangement's own, or larger to take the window's shape.</summary>
    public Vector2 CanvasSize => _canvas;

    /// <summary>
    /// Lays the scene and the overlay out for another shape of screen. Nodes move and resize;
    /// nothing is built again, so every panel, sequence, animation and the focus go on as they were.
    /// </summary>
    public void Arrange(Arrangement arrangement) => Arrange(arrangement, arrangement.Canvas());

    /// <summary>Lays the scene and the overlay out for a window of this size: the arrangement and the canvas its shape picks.</summary>
    public void ArrangeFor(Vector2 window) => Arrange(Arrangements.ForWindow(window), Arrangements.CanvasFor(window));

    private void Arrange(Arrangement arrangement, Vector2 canvas)
    {
        if (Arrangement == arrangement && _canvas == canvas) return;
        Arrangement = arrangement;
        _canvas = canvas;
        Relayout();
    }

    /// <summary>
    /// Runs the layout of the scene and the overlay for the current canvas and text size. It
    /// runs only when one of them changes, a scene starts or a node is added that needs a place.
    /// </summary>
    public void Relayout()
    {
        var canvas = CanvasSize;
        var pass = new LayoutPass(Arrangement, TextScale);
        foreach (var root in DrawRoots())
        {
            root.Size = canvas;
            root.LocalPosition = canvas / 2;
            pass.Run(root);
        }
        VisualClock.Bump();
    }
}
