using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// The small kit every scene is built from: panels, veils, labels, images, buttons, sounds. It
/// makes each node at its size; the scene's layout gives it its place.
/// </summary>
public static class Ui
{
    /// <summary>A button's caption keeps this much room inside the button's frame.</summary>
    private static readonly Vector2 CaptionInset = new(16, 8);

    public static Node Node(Node parent, string name, Vector2 size) => parent.Add(new Node(name, size));

    /// <summary>A veil over the whole canvas, whatever its shape, that dims the scene and takes every click beneath a panel.</summary>
    public static Node Veil(Node parent, string name)
    {
        var n = Node(parent, name, Engine.Canvas).Filling().InParent();
        n.AddImage().Fill = Theme.Veil;
        return n;
    }

    /// <summary>True when the node is a dialog's veil; a screen of its own (a creation screen) is none.</summary>
    public static bool IsVeil(Node node) => node.Image is { Sprite: null, Fill: { } fill } && fill == Theme.Veil;

    /// <summary>True when what lies under the node shows through it, dimmed: a veil, or the dimness laid over one button.</summary>
    public static bool SeeThrough(Node node) =>
        node.Image is { } image && (image.Sprite == null ? image.Fill is { A: < 255 } : image.Tint.A < 255);

    /// <summary>A framed parchment panel.</summary>
    public static Node Panel(Node parent, string name, Vector2 size)
    {
        var n = Node(parent, name, size);
        var img = n.AddImage(Theme.PanelSprite);
        img.Fill = Theme.Parchment;
        img.SliceBorder = Theme.PanelBorder;
        return n;
    }

    /// <summary>
    /// The framed panel "panel" of a veil, opened in the room the scene keeps for its panels, or in
    /// the middle of the canvas where it keeps none, at one size on a tall screen and another on a
    /// wide one; a panel larger than that room is drawn smaller, whole, and never larger than designed.
    /// </summary>
    public static Node VeilPanel(Node veil, Vector2 tallSize, Vector2 wideSize)
    {
        var panel = Panel(veil, "panel", tallSize);
        OpenInRoom(panel, tallSize, wideSize);
        return panel;
    }

    /// <inheritdoc cref="VeilPanel(Node, Vector2, Vector2)"/>
    public static Node VeilPanel(Node veil, Vector2 size) => VeilPanel(veil, size, size);

    /// <summary>
    /// A framed panel in the middle of a veil over the whole screen, always at its own size: a
    /// panel wider than the board's ring would be drawn smaller over it than its text may be.
    /// </summary>
    public static Node ScreenPanel(Node veil, Vector2 tallSize, Vector2 wideSize)
    {
        var panel = Panel(veil, "panel", tallSize);
        veil.LayOut(panel.Sized(tallSize), panel.Sized(wideSize));
        return panel;
    }

    /// <summary>Lays out a veil's panel where <see cref="VeilPanel(Node, Vector2, Vector2)"/> opens it, at these sizes.</summary>
    public static void OpenInRoom(Node panel, Vector2 tallSize, Vector2 wideSize) =>
        panel.Parent!.LayOut(InRoom(panel, tallSize), InRoom(panel, wideSize));

    private static LayoutBox InRoom(Node panel, Vector2 size) =>
        new InRoom(Spots.Panels, new NodeBox(panel) { Resize = size, MostZoom = 1 });

    public static Node Image(Node parent, string name, Vector2 size, string? sprite)
    {
        var n = Node(parent, name, size);
        n.AddImage(sprite);
        return n;
    }

    /// <summary>A picture that only decorates: clicks pass through to what lies under it.</summary>
    public static Node Picture(Node parent, string name, Vector2 size, string? sprite)
    {
        var n = Image(parent, name, size, sprite);
        n.BlocksInput = false;
        return n;
    }

    /// <summary>The thin rule under a heading, as wide as asked.</summary>
    public static Node Rule(Node parent, float width) =>
        Picture(parent, "divider", new Vector2(width, Theme.DividerHeight), Theme.DividerSprite);

    public static Node Label(Node parent, string name, Vector2 size, string text, float fontSize, Rgba color,
        TextAlign align = TextAlign.Center, FontFace face = FontFace.Body)
    {
        var n = Node(parent, name, size);
        var l = n.AddLabel(text);
        l.FontSize = fontSize;
        l.Color = color;
        l.Align = align;
        l.Face = face;
        return n;
    }

    /// <summary>
    /// A framed button with a centred caption in a child label named "txt". A primary one is its
    /// panel's main button, drawn red; a cancel one puts its panel away on Escape.
    /// </summary>
    public static Node Button(Node parent, string name, Vector2 size, string caption, Action onClick, bool primary = false,
        bool cancel = false)
    {
        var n = Node(parent, name, size);
        n.AddImage(Theme.ButtonSprite).SliceBorder = Theme.ButtonBorder;
        var b = n.AddButton(onClick);
        b.Primary = primary;
        b.Cancel = cancel;
        Label(n, "txt", size - CaptionInset, caption, Theme.BodySize, Theme.Ink);
        DrawAsMain(n, primary);
        return n;
    }

    /// <summary>Draws a framed button red as the main one of its panel (or the chosen one of a row), or plain.</summary>
    public static void DrawAsMain(Node button, bool main)
    {
        var img = button.Image!;
        img.SetSprite(main ? Theme.PrimarySprite : Theme.ButtonSprite);
        img.Fill = main ? Theme.Cinnabar : Theme.Silk;
        button.Child("txt").Label!.Color = main ? Theme.OnDark : Theme.Ink;
    }

    /// <summary>A button that is all picture: the sprite is the button.</summary>
    public static Node SpriteButton(Node parent, string name, Vector2 size, string? sprite, Action onClick)
    {
        var n = Image(parent, name, size, sprite);
        n.AddButton(onClick);
        return n;
    }

    public static AudioSource Sound(Node parent, string name, string clip) => Node(parent, name, Vector2.Zero).AddAudio(clip);
}
