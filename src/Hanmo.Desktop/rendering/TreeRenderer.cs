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

    public TreeRenderer(TextureCache textures, FontAtlases fonts)
    {
        _images = new ImagePainter(textures);
        _labels = new LabelPainter(fonts);
    }

    public void Draw(Engine engine, CanvasView view, ButtonPart? hovered, bool held)
    {
        Raylib.ClearBackground(Letterbox);
        var size = view.Size;
        Raylib.BeginScissorMode((int)view.Offset.X, (int)view.Offset.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        foreach (var root in engine.DrawRoots())
            Visit(root, Placement.OfRoot(root, view), hovered, held, engine.TextScale);
        Raylib.EndScissorMode();
    }

    private void Visit(Node node, Placement at, ButtonPart? hovered, bool held, float textScale)
    {
        if (!node.Shown || at.Opacity <= 0) return;
        if (node.Image != null) _images.Draw(node, node.Image, at, hovered, held);
        if (node.Label != null) _labels.Draw(node, node.Label, at, textScale);
        foreach (var child in node.Children) Visit(child, at.Child(child), hovered, held, textScale);
    }
}
