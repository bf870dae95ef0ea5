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
    private readonly FontAtlases _fonts;

    public TreeRenderer(TextureCache textures, FontAtlases fonts)
    {
        _images = new ImagePainter(textures);
        _labels = new LabelPainter(fonts);
        _fonts = fonts;
    }

    public void Draw(Engine engine, CanvasView view, ButtonPart? hovered, bool held)
    {
        // Every text of the frame first, so each atlas grows at most once before drawing.
        foreach (var root in engine.DrawRoots())
            Prepare(root, Placement.OfRoot(root, view));
        _fonts.Commit();
        Raylib.ClearBackground(Letterbox);
        var size = view.Size;
        Raylib.BeginScissorMode((int)view.Offset.X, (int)view.Offset.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        foreach (var root in engine.DrawRoots())
            Visit(root, Placement.OfRoot(root, view), hovered, held);
        Raylib.EndScissorMode();
    }

    private void Prepare(Node node, Placement at)
    {
        if (!node.Shown || at.Opacity <= 0) return;
        if (node.Label != null) _labels.Prepare(node.Label, at);
        foreach (var child in node.Children) Prepare(child, at.Child(child));
    }

    private void Visit(Node node, Placement at, ButtonPart? hovered, bool held)
    {
        if (!node.Shown || at.Opacity <= 0) return;
        if (node.Image != null) _images.Draw(node, node.Image, at, hovered, held);
        if (node.Label != null) _labels.Draw(node, node.Label, at);
        foreach (var child in node.Children) Visit(child, at.Child(child), hovered, held);
    }
}
