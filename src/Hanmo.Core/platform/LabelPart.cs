namespace Hanmo.Platform;

public enum TextAlign { Left, Center, Right }

public enum FontFace { Body, Title }

/// <summary>A text drawn inside its node's box, wrapped per character as Chinese text is.</summary>
public sealed class LabelPart
{
    private readonly Node _node;
    private string _text = "";
    private Rgba _color = Rgba.Black;
    private float _fontSize = 28;

    internal LabelPart(Node node) => _node = node;

    /// <summary>The node the text is drawn in.</summary>
    public Node Node => _node;

    public string Text
    {
        get => _text;
        set { value ??= ""; if (_text != value) { _text = value; _node.Touch(); } }
    }

    public Rgba Color
    {
        get => _color;
        set { if (_color != value) { _color = value; _node.Touch(); } }
    }

    public float FontSize
    {
        get => _fontSize;
        set { if (_fontSize != value) { _fontSize = value; _node.Touch(); } }
    }

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Vertical centring in the box; false puts the first line at the top.</summary>
    public bool MiddleVertically { get; set; } = true;

    public bool Wrap { get; set; } = true;

    public FontFace Face { get; set; } = FontFace.Body;
}
