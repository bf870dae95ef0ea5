using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>The small kit every scene is built from: panels, veils, labels, images, buttons, sounds.</summary>
public static class Ui
{
    public static Node Node(Node parent, string name, Vector2 pos, Vector2 size) =>
        parent.Add(new Node(name, size) { LocalPosition = pos });

    /// <summary>A node whose place a layout gives it.</summary>
    public static Node Node(Node parent, string name, Vector2 size) => parent.Add(new Node(name, size));

    /// <summary>A veil over the whole canvas, whatever its shape, that dims the scene and takes every click beneath a panel.</summary>
    public static Node Veil(Node parent, string name)
    {
        var n = Node(parent, name, Vector2.Zero, Engine.Canvas).FillParent();
        n.AddImage().Fill = Theme.Veil;
        return n;
    }

    /// <summary>A framed parchment panel.</summary>
    public static Node Panel(Node parent, string name, Vector2 pos, Vector2 size)
    {
        var n = Node(parent, name, pos, size);
        var img = n.AddImage(Theme.PanelSprite);
        img.Fill = Theme.Parchment;
        img.SliceBorder = Theme.PanelBorder;
        return n;
    }

    public static Node Panel(Node parent, string name, Vector2 size) => Panel(parent, name, Vector2.Zero, size);

    public static Node Image(Node parent, string name, Vector2 size, string? sprite) => Image(parent, name, Vector2.Zero, size, sprite);

    public static Node Picture(Node parent, string name, Vector2 size, string? sprite) => Picture(parent, name, Vector2.Zero, size, sprite);

    public static Node Label(Node parent, string name, Vector2 size, string text, float fontSize, Rgba color,
        TextAlign align = TextAlign.Center, FontFace face = FontFace.Body) =>
        Label(parent, name, Vector2.Zero, size, text, fontSize, color, align, face);

    public static Node Button(Node parent, string name, Vector2 size, string caption, Action onClick, bool primary = false,
        bool cancel = false) =>
        Button(parent, name, Vector2.Zero, size, caption, onClick, primary, cancel);

    public static Node SpriteButton(Node parent, string name, Vector2 size, string? sprite, Action onClick) =>
        SpriteButton(parent, name, Vector2.Zero, size, sprite, onClick);

    /// <summary>The thin rule under a heading, as wide as asked; a layout places it.</summary>
    public static Node Rule(Node parent, float width) =>
        Picture(parent, "divider", new Vector2(width, Theme.DividerHeight), Theme.DividerSprite);

    public static Node Image(Node parent, string name, Vector2 pos, Vector2 size, string? sprite)
    {
        var n = Node(parent, name, pos, size);
        n.AddImage(sprite);
        return n;
    }

    /// <summary>A picture that only decorates: clicks pass through to what lies under it.</summary>
    public static Node Picture(Node parent, string name, Vector2 pos, Vector2 size, string? sprite)
    {
        var n = Image(parent, name, pos, size, sprite);
        n.BlocksInput = false;
        return n;
    }

    /// <summary>The thin rule under a heading, across the middle of its panel.</summary>
    public static Node Divider(Node parent, float y, float width = 400) =>
        Picture(parent, "divider", new Vector2(0, y), new Vector2(width, Theme.DividerHeight), Theme.DividerSprite);

    public static Node Label(Node parent, string name, Vector2 pos, Vector2 size, string text,
        float fontSize, Rgba color, TextAlign align = TextAlign.Center, FontFace face = FontFace.Body)
    {
        var n = Node(parent, name, pos, size);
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
    public static Node Button(Node parent, string name, Vector2 pos, Vector2 size, string caption,
        Action onClick, bool primary = false, bool cancel = false)
    {
        var n = Node(parent, name, pos, size);
        var img = n.AddImage(primary ? Theme.PrimarySprite : Theme.ButtonSprite);
        img.Fill = primary ? Theme.Cinnabar : Theme.Silk;
        img.SliceBorder = Theme.ButtonBorder;
        var b = n.AddButton(onClick);
        b.Primary = primary;
        b.Cancel = cancel;
        Label(n, "txt", Vector2.Zero, size - new Vector2(16, 8), caption, Theme.BodySize,
            primary ? Theme.OnDark : Theme.Ink);
        return n;
    }

    /// <summary>A button that is all picture: the sprite is the button.</summary>
    public static Node SpriteButton(Node parent, string name, Vector2 pos, Vector2 size, string? sprite, Action onClick)
    {
        var n = Image(parent, name, pos, size, sprite);
        n.AddButton(onClick);
        return n;
    }

    public static AudioSource Sound(Node parent, string name, string clip) =>
        Node(parent, name, Vector2.Zero, Vector2.Zero).AddAudio(clip);
}
