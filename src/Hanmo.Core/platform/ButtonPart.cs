namespace Hanmo.Platform;

/// <summary>Makes a node pressable. Only a shown, interactable button that nothing covers is reached.</summary>
public sealed class ButtonPart
{
    private readonly Node _node;
    private bool _interactable = true;

    internal ButtonPart(Node node) => _node = node;

    /// <summary>The node this part makes pressable.</summary>
    public Node Owner => _node;

    public Action OnClick { get; set; } = () => { };

    public bool Interactable
    {
        get => _interactable;
        set { if (_interactable != value) { _interactable = value; _node.Touch(); } }
    }

    private bool _atLimit;

    /// <summary>
    /// A button that can do nothing now (no points, not enough cultivation) is drawn as
    /// unavailable yet still takes a press, which answers with why; Enter does not aim at it as
    /// its panel's main button meanwhile.
    /// </summary>
    public bool AtLimit
    {
        get => _atLimit;
        set { if (_atLimit != value) { _atLimit = value; _node.Touch(); } }
    }

    /// <summary>The main button of its panel: Enter and Space press it when no button has the focus.</summary>
    public bool Primary { get; set; }

    /// <summary>
    /// When set, the button is its panel's main one only while this holds: a screen whose
    /// obvious next step changes (raise a talent while points remain, then finish) says so here.
    /// </summary>
    public Func<bool>? PrimaryWhile { get; set; }

    /// <summary>The button that puts its panel away without choosing: Escape presses it.</summary>
    public bool Cancel { get; set; }

    internal bool IsPrimaryNow => Primary && !_atLimit && (PrimaryWhile?.Invoke() ?? true);

    internal void Press() => OnClick();
}
