using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Settings;

/// <summary>The settings panel's line that tells what each button of a gamepad does.</summary>
internal static class PadRow
{
    public const string Buttons = "方向键、左摇杆：移动焦点\nA：确定  B：返回  Start：设置";

    private static readonly Vector2 TitleSize = new(80, 44);
    private static readonly Vector2 TextSize = new(450, 104);

    /// <summary>The row's name is short, so its text takes the width that other rows give their controls and more.</summary>
    public static Node Build(Node panel)
    {
        var row = Ui.Node(panel, "row_pad", new Vector2(OptionRow.Size.X, TextSize.Y));
        var title = Ui.Label(row, "txt_title", TitleSize, "手柄", Theme.BodySize, Theme.Ink, TextAlign.Left);
        var text = Ui.Label(row, "txt_buttons", TextSize, Buttons, Theme.SmallSize, Theme.InkSoft, TextAlign.Left);
        row.LayOut(new Row { title, Gap.Spare(), text });
        return row;
    }
}
