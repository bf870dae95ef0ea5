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

    /// <summary>The primary button of its panel: Enter and Space press it.</summary>
    public bool Primary { get; set; }

    internal void Press() => OnClick();
}
