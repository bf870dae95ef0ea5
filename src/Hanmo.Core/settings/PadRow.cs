using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Settings;

/// <summary>The settings panel's line that tells what each button of a gamepad does.</summary>
internal static class PadRow
{
    public const string Buttons = "方向键、左摇杆：移动焦点\nA：确定  B：返回  Start：设置";

    public static Node Build(Node panel, float y)
    {
        var row = OptionRow.Build(panel, "row_pad", y, "手柄", withNote: false, out _);
        Ui.Label(row, "txt_buttons", new Vector2(OptionRow.ControlsLeft + OptionRow.ControlsWidth / 2, 0),
            new Vector2(OptionRow.ControlsWidth, OptionRow.Height), Buttons, Theme.SmallSize - 2, Theme.InkSoft, TextAlign.Left);
        return row;
    }
}
