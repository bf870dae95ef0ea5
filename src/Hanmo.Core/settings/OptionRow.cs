using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Settings;

/// <summary>The frame of one line of the settings panel: its name on the left, an optional note beneath it, its controls on the right.</summary>
internal static class OptionRow
{
    public static readonly Vector2 Size = new(540, 80);

    /// <summary>The controls of a row share a strip this wide, right of the row's name.</summary>
    public const float ControlsWidth = 360;

    /// <summary>Room between the buttons of a row.</summary>
    public const float ControlGap = 12;

    /// <summary>The height of a row's buttons.</summary>
    public const float ControlHeight = 68;

    private static readonly Vector2 TitleSize = new(170, 44);
    private static readonly Vector2 NoteSize = new(170, 32);

    /// <param name="withNote">The row shows a note: its name moves up to make room.</param>
    /// <param name="controls">The row's buttons, placed across the strip right of its name.</param>
    public static Node Build(Node panel, string name, string title, bool withNote, out LabelPart note, out Row controls)
    {
        var row = Ui.Node(panel, name, Size);
        var heading = Ui.Label(row, "txt_title", TitleSize, title, Theme.BodySize, Theme.Ink, TextAlign.Left);
        var noteNode = Ui.Label(row, "txt_note", NoteSize, "", Theme.SmallSize, Theme.InkSoft, TextAlign.Left);
        note = noteNode.Label!;
        controls = new Row(ControlGap);
        LayoutBox naming = withNote ? new Stack { heading, noteNode } : new Layered { heading, noteNode };
        row.LayOut(new Row { naming, Gap.Spare(), new Layered { new Gap(ControlsWidth), controls } });
        return row;
    }
}
