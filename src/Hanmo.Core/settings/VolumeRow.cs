using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Settings;

/// <summary>A level's row (the volume, the music): a softer and a louder button either side of a bar, the percentage under the name.</summary>
internal sealed class VolumeRow
{
    private const float ButtonSize = OptionRow.ControlHeight;
    private const float BarHeight = 24;
    /// <summary>
    /// What two buttons and their gaps leave of the strip: 360 - 2 * (68 + 12) = 200.
    /// </summary>
    private const float BarWidth = OptionRow.ControlsWidth - 2 * (ButtonSize + OptionRow.ControlGap);

    private readonly LabelPart _note;
    private readonly Node _down;
    private readonly Node _up;
    private readonly ProgressBar _bar;

    public VolumeRow(Node panel, string name, string title, Action<int> change)
    {
        var row = OptionRow.Build(panel, name, title, withNote: true, out _note, out var controls);
        _down = Ui.Button(row, "btn_down", new Vector2(ButtonSize), "－", () => change(-1));
        _up = Ui.Button(row, "btn_up", new Vector2(ButtonSize), "＋", () => change(1));
        _bar = new ProgressBar(row, "bar", new Vector2(BarWidth, BarHeight));
        controls.Add(_down);
        controls.Add(_bar.Root);
        controls.Add(_up);
        Root = row;
    }

    public Node Root { get; }

    /// <summary>Shows a level in percent; a muted one is drawn pale, as nothing is heard.</summary>
    public void Show(int percent, bool muted)
    {
        _note.Text = muted ? "已静音" : percent + "%";
        _bar.Show(percent, 100, pale: muted);
        _down.Button!.Interactable = percent > 0;
        _up.Button!.Interactable = percent < 100;
    }
}
