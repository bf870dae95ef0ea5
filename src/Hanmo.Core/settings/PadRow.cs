using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Settings;

/// <summary>The settings panel's line that tells what each button of a gamepad does.</summary>
internal static class PadRow
{
    public const string Buttons = "方向键、左摇杆：移动焦点\nA：确定  B：返回  Start：设置";

    /// <summary>The row's name is short, so its text takes the width that other rows give their controls and more.</summary>
    public static Node Build(Node panel, float y)
    {
        var row = Ui.Node(panel, "row_pad", new Vector2(0, y), new Vector2(540, OptionRow.Height));
        Ui.Label(row, "txt_title", new Vector2(-230, 0), new Vector2(80, 44), "手柄", Theme.BodySize, Theme.Ink, TextAlign.Left);
        Ui.Label(row, "txt_buttons", new Vector2(45, 0), new Vector2(450, OptionRow.Height), Buttons, Theme.SmallSize,
            Theme.InkSoft, TextAlign.Left);
        return row;
    }
}
