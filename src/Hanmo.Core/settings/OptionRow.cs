using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Settings;

/// <summary>The frame of one line of the settings panel: its name on the left, its controls on the right, an optional note beneath them.</summary>
internal static class OptionRow
{
    public static readonly Vector2 Size = new(540, 80);

    /// <summary>A row with a note is taller: the note takes the row's whole width under its name and controls, room to grow with the text size.</summary>
    public static readonly Vector2 SizeWithNote = new(540, 124);

    /// <summary>The controls of a row share a strip this wide, right of the row's name.</summary>
    public const float ControlsWidth = 360;

    /// <summary>Room between the buttons of a row.</summary>
    public const float ControlGap = 12;

    /// <summary>The height of a row's buttons.</summary>
    public const float ControlHeight = 68;

    private static readonly Vector2 TitleSize = new(180, 50);
    private static readonly Vector2 NoteSize = new(540, 52);

    /// <param name="withNote">The row shows a note, on a line of its own under the name and the controls.</param>
    /// <param name="controls">The row's buttons, placed across the strip right of its name.</param>
    public static Node Build(Node panel, string name, string title, bool withNote, out LabelPart note, out Row controls)
    {
        var row = Ui.Node(panel, name, withNote ? SizeWithNote : Size);
        var heading = Ui.Label(row, "txt_title", TitleSize, title, Theme.BodySize, Theme.Ink, TextAlign.Left);
        var noteNode = Ui.Label(row, "txt_note", NoteSize, "", Theme.SmallSize, Theme.InkSoft, TextAlign.Left);
        note = noteNode.Label!;
        controls = new Row(ControlGap);
        // A row without a note keeps its empty note where the name is.
        LayoutBox naming = withNote ? heading : new Layered { heading, noteNode.Sized(TitleSize) };
        LayoutBox line = new Row { naming, Gap.Spare(), new Layered { new Gap(ControlsWidth), controls } };
        // The line in a cell of its own height: the strip's gap asks for as much height as width.
        var lineCell = new FixedBox(new Vector2(Size.X, ControlHeight)) { line };
        row.LayOut(withNote ? new Stack(Theme.GapSmall / 2) { lineCell, noteNode.Filling() } : line);
        return row;
    }
}
