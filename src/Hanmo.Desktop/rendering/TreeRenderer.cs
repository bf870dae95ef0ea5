using Hanmo.Desktop.Frames;
using Hanmo.Desktop.Input;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Draws the engine's node trees in their drawing order, scene first and overlay on top,
/// inside the letterboxed canvas. Hidden nodes and everything under them are skipped.
/// </summary>
public sealed class TreeRenderer
{
    /// <summary>The dark bars beside the canvas, where the window's shape differs from it.</summary>
    public static readonly Color Letterbox = new(20, 13, 8, 255);

    private readonly ImagePainter _images;
    private readonly LabelPainter _labels;
    private readonly TooltipPainter _tooltips;
    private readonly FontAtlases _fonts;
    private readonly TextureCache _textures;
    private readonly ChangedArea _changed = new();
    private readonly FrameReport? _report;

    /// <param name="report">Told when the texts are ready and when the changed area is found, if frames are timed.</param>
    public TreeRenderer(TextureCache textures, FontAtlases fonts, FrameReport? report = null)
    {
        _report = report;
        _textures = textures;
        _images = new ImagePainter(textures);
        _labels = new LabelPainter(fonts);
        _tooltips = new TooltipPainter(fonts, _labels);
        _fonts = fonts;
    }

    /// <summary>
    /// A count that grows whenever drawing meets something new: a text laid out anew, a sprite
    /// uploaded, an atlas made, more nodes shown at once than ever. A frame in which it stays
    /// put drew only what was drawn before.
    /// </summary>
    public long FreshWork => _labels.LaidOut + _textures.Uploads + _fonts.AtlasesMade + _changed.Grown;

    /// <summary>
    /// The trees, then the keyboard's focus ring and the tooltip over everything. Unless
    /// <paramref name="whole"/>, only the area that changed since the last frame is drawn
    /// again, over what the target holds of that frame: the whole trees are drawn clipped to
    /// it, so what overlaps there stays in its order. <paramref name="kept"/> is true when the
    /// target is the kept frame rather than the screen. <paramref name="exposed"/> is an area of
    /// the window that the window system lost and that must be shown again. Returns the area drawn.
    /// </summary>
    public PixelBox Draw(Engine engine, CanvasView view, PixelBox window, ButtonPart? hovered, bool held, TooltipTracker tips, bool whole, bool kept,
        PixelBox exposed)
    {
        _labels.Arrangement = engine.Arrangement;
        _changed.Next();
        whole |= PrepareTexts(engine, view, tips);
        _report?.Ended(FramePart.Text);
        MeasureTrees(engine, view);
        _changed.NoteMark(MarkKind.FocusRing, FocusRing.Bounds(tips.Focused, view), tips.Focused);
        _changed.NoteMark(MarkKind.Tooltip, _tooltips.Bounds(tips, view), tips.Text);
        var lit = hovered?.Owner;
        _changed.NoteMark(MarkKind.Hover, lit != null ? _changed.Whole(lit) : PixelBox.Empty, lit, held ? 1 : 0);
        var area = whole ? null : _changed.Find(VisualClock.Touched, VisualClock.WholeScreen, window, exposed);
        VisualClock.Forget();
        _report?.Ended(FramePart.Layout);
        var clip = area ?? window;
        DrawArea(engine, view, clip, hovered, held, tips, kept);
        return clip;
    }

    /// <summary>
    /// A frame's work short of drawing it, on any thread: its texts rasterised into their atlases
    /// (made into textures when first drawn from) and laid out, and where each node is drawn. Done
    /// on a worker while the window opens, it leaves the first frame little more than its drawing.
    /// </summary>
    public void Rehearse(Engine engine, CanvasView view)
    {
        ButtonLook.LookUpAhead();
        _labels.Arrangement = engine.Arrangement;
        _changed.Next();
        PrepareTexts(engine, view, tips: null);
        MeasureTrees(engine, view);
    }

    /// <summary>
    /// The pixel size of the characters of a label as it is drawn in this view: its size under
    /// the player's text size, at the zoom of the node and the canvas, times the share of that
    /// size the face's characters take.
    /// </summary>
    public float TextPixels(Engine engine, Node node, LabelPart label, CanvasView view)
    {
        _labels.Arrangement = engine.Arrangement;
        var at = new Placement(view.ToWindow(node.WorldCentre), view.Scale * node.WorldScale, 0, 1);
        return _labels.FontSizeOf(node, label, at, engine.TextScale) * at.Scale * _fonts.EmShare(label.Face);
    }

    /// <summary>Every text of the frame named to its atlas, so each atlas grows at most once before drawing; true when an atlas was made again.</summary>
    private bool PrepareTexts(Engine engine, CanvasView view, TooltipTracker? tips)
    {
        var remade = false;
        if (engine.TextScale != 1f)
        {
            foreach (var root in engine.DrawRoots())
                Prepare(root, Placement.OfRoot(root, view), engine.TextScale, measuring: true);
            remade |= _fonts.Commit();
        }
        foreach (var root in engine.DrawRoots())
            Prepare(root, Placement.OfRoot(root, view), engine.TextScale, measuring: false);
        if (tips != null) _tooltips.Prepare(tips, view);
        // Text drawn from a remade atlas may round a few pixels differently, so it is all drawn again.
        return remade | _fonts.Commit();
    }

    private void MeasureTrees(Engine engine, CanvasView view)
    {
        foreach (var root in engine.DrawRoots())
            Measure(root, Placement.OfRoot(root, view), engine.TextScale);
        _changed.Noted();
    }

    /// <summary>
    /// Draws the frame of the last <see cref="Draw"/> again over the whole window, as it would be
    /// drawn with nothing kept: what a check of the changed area compares it with.
    /// </summary>
    public void DrawAgainWhole(Engine engine, CanvasView view, PixelBox window, ButtonPart? hovered, bool held, TooltipTracker tips, bool kept) =>
        DrawArea(engine, view, window, hovered, held, tips, kept);

    private void DrawArea(Engine engine, CanvasView view, PixelBox clip, ButtonPart? hovered, bool held, TooltipTracker tips, bool kept)
    {
        if (clip.IsEmpty) return;
        Clip(clip, kept);
        Raylib.ClearBackground(Letterbox);
        Raylib.EndScissorMode();
        var size = view.Size;
        var x = (int)view.Offset.X;
        var y = (int)view.Offset.Y;
        var canvas = new PixelBox(x, y, x + (int)MathF.Ceiling(size.X), y + (int)MathF.Ceiling(size.Y)).Intersect(clip);
        if (canvas.IsEmpty) return;
        Clip(canvas, kept);
        foreach (var root in engine.DrawRoots())
            Visit(root, Placement.OfRoot(root, view), hovered, held, engine.TextScale, clip);
        FocusRing.Draw(tips.Focused, view);
        _tooltips.Draw(tips, view);
        Raylib.EndScissorMode();
    }

    /// <param name="kept">True when drawing into the kept frame, false on the screen itself.</param>
    private static void Clip(PixelBox box, bool kept)
    {
        if (kept) KeptFrame.Clip(box);
        else Raylib.BeginScissorMode(box.X0, box.Y0, box.Width, box.Height);
    }

    private void Prepare(Node node, Placement at, float textScale, bool measuring)
    {
        if (!node.Shown || at.Opacity <= 0) return;
        if (node.Label != null) _labels.Prepare(node, node.Label, at, textScale, measuring);
        foreach (var child in node.Children) Prepare(child, at.Child(child), textScale, measuring);
    }

    /// <summary>Notes where each shown node and everything under it are drawn; the same nodes as <see cref="Visit"/> draws.</summary>
    private PixelBox Measure(Node node, Placement at, float textScale)
    {
        if (!node.Shown || at.Opacity <= 0) return PixelBox.Empty;
        var own = node.Image != null ? PixelBox.Around(at.Centre, node.Size * at.Scale / 2, at.Rotation) : PixelBox.Empty;
        if (node.Label != null) own = own.Union(_labels.Bounds(node, node.Label, at, textScale));
        var box = own;
        foreach (var child in node.Children) box = box.Union(Measure(child, at.Child(child), textScale));
        _changed.Note(node, own, box);
        return box;
    }

    /// <param name="clip">The area being drawn; what draws nothing inside it is skipped.</param>
    private void Visit(Node node, Placement at, ButtonPart? hovered, bool held, float textScale, PixelBox clip)
    {
        if (!node.Shown || at.Opacity <= 0 || !_changed.Reaches(node, clip)) return;
        if (node.Image != null) _images.Draw(node, node.Image, at, hovered, held);
        if (node.Label != null) _labels.Draw(node, node.Label, at, textScale);
        foreach (var child in node.Children) Visit(child, at.Child(child), hovered, held, textScale, clip);
    }
}
