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
    private static readonly Color Letterbox = new(20, 13, 8, 255);

    private readonly ImagePainter _images;
    private readonly LabelPainter _labels;
    private readonly TooltipPainter _tooltips;
    private readonly FontAtlases _fonts;

    public TreeRenderer(TextureCache textures, FontAtlases fonts)
    {
        _images = new ImagePainter(textures);
        _labels = new LabelPainter(fonts);
        _tooltips = new TooltipPainter(fonts, _labels);
        _fonts = fonts;
    }

    /// <summary>The trees, then the keyboard's focus ring and the tooltip over everything.</summary>
    public void Draw(Engine engine, CanvasView view, ButtonPart? hovered, bool held, TooltipTracker tips)
    {
        // Every text of the frame first, so each atlas grows at most once before drawing.
        if (engine.TextScale != 1f)
        {
            foreach (var root in engine.DrawRoots())
                Prepare(root, Placement.OfRoot(root, view), engine.TextScale, measuring: true);
            _fonts.Commit();
        }
        foreach (var root in engine.DrawRoots())
            Prepare(root, Placement.OfRoot(root, view), engine.TextScale, measuring: false);
        _tooltips.Prepare(tips, view);
        _fonts.Commit();
        Raylib.ClearBackground(Letterbox);
        var size = view.Size;
        Raylib.BeginScissorMode((int)view.Offset.X, (int)view.Offset.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        foreach (var root in engine.DrawRoots())
            Visit(root, Placement.OfRoot(root, view), hovered, held, engine.TextScale);
        FocusRing.Draw(tips.Focused, view);
        _tooltips.Draw(tips, view);
        Raylib.EndScissorMode();
    }

    private void Prepare(Node node, Placement at, float textScale, bool measuring)
    {
        if (!node.Shown || at.Opacity <= 0) return;
        if (node.Label != null) _labels.Prepare(node, node.Label, at, textScale, measuring);
        foreach (var child in node.Children) Prepare(child, at.Child(child), textScale, measuring);
    }

    private void Visit(Node node, Placement at, ButtonPart? hovered, bool held, float textScale)
    {
        if (!node.Shown || at.Opacity <= 0) return;
        if (node.Image != null) _images.Draw(node, node.Image, at, hovered, held);
        if (node.Label != null) _labels.Draw(node, node.Label, at, textScale);
        foreach (var child in node.Children) Visit(child, at.Child(child), hovered, held, textScale);
    }
}
