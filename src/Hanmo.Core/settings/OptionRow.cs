using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Settings;

/// <summary>The frame of one line of the settings panel: its name on the left, an optional note beneath it.</summary>
internal static class OptionRow
{
    public const float Height = 80;

    /// <summary>The controls of a row share this strip, right of the row's name.</summary>
    public const float ControlsLeft = -95;
    public const float ControlsWidth = 360;

    private static readonly Vector2 TitleSize = new(170, 44);

    /// <param name="withNote">The row shows a note: its name moves up to make room.</param>
    public static Node Build(Node panel, string name, float y, string title, bool withNote, out LabelPart note)
    {
        var row = Ui.Node(panel, name, new Vector2(0, y), new Vector2(540, Height));
        Ui.Label(row, "txt_title", new Vector2(-185, withNote ? -12 : 0), TitleSize, title, Theme.BodySize, Theme.Ink,
            TextAlign.Left);
        note = Ui.Label(row, "txt_note", new Vector2(-185, 24), new Vector2(170, 32), "", Theme.SmallSize,
            Theme.InkSoft, TextAlign.Left).Label!;
        return row;
    }

    /// <summary>Draws a button as the chosen one of its row, or as one of the others.</summary>
    public static void Mark(Node button, bool chosen)
    {
        var img = button.Image!;
        img.SetSprite(chosen ? Theme.PrimarySprite : Theme.ButtonSprite);
        img.Fill = chosen ? Theme.Cinnabar : Theme.Silk;
        button.Child("txt").Label!.Color = chosen ? Theme.OnDark : Theme.Ink;
    }
}
