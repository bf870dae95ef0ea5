using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Settings;

/// <summary>A row of the settings panel whose buttons btn0, btn1 ... each pick one value; the picked one is lit.</summary>
internal sealed class ChoiceRow
{
    private readonly Node[] _buttons;

    public ChoiceRow(Node panel, string name, string title, string[] captions, Action<int> choose, bool withNote = false)
    {
        Root = OptionRow.Build(panel, name, title, withNote, out var note, out var controls);
        Note = note;
        var width = (OptionRow.ControlsWidth - OptionRow.ControlGap * (captions.Length - 1)) / captions.Length;
        _buttons = new Node[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            var index = i;
            _buttons[i] = Scenes.Ui.Button(Root, "btn" + i, new Vector2(width, OptionRow.ControlHeight), captions[i],
                () => choose(index));
            controls.Add(_buttons[i]);
        }
    }

    public Node Root { get; }

    /// <summary>A small text under the row's name.</summary>
    public LabelPart Note { get; }

    /// <summary>Offers a choice or shows it as one that cannot be had, with a note on why.</summary>
    public void Offer(int index, bool offered, string? why)
    {
        _buttons[index].Button!.Interactable = offered;
        _buttons[index].Tooltip = offered ? null : why;
    }

    public void Select(int index)
    {
        for (var i = 0; i < _buttons.Length; i++) Scenes.Ui.DrawAsMain(_buttons[i], i == index);
    }
}
