using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Settings;

/// <summary>The records panel "ui_records": what the player has done across every character.</summary>
internal sealed class RecordsPanel
{
    public const string NodeName = "ui_records";

    private readonly (LabelPart Value, Func<int> Read)[] _rows;

    public RecordsPanel(Node layer, Action back)
    {
        Veil = Ui.Veil(layer, NodeName);
        var panel = Ui.VeilPanel(Veil, new Vector2(560, 700));
        Ui.Label(panel, "title", new Vector2(0, -270), new Vector2(400, 70), "战绩", Theme.TitleSize, Theme.Ink,
            face: FontFace.Title);
        Ui.Divider(panel, -222);
        (string Name, string Title, Func<int> Read)[] lines =
        [
            ("created", "创建人物", () => Records.Created),
            ("won", "战斗胜利", () => Records.Won),
            ("lost", "战斗失败", () => Records.Lost),
            ("bosses", "击败首领", () => Records.Bosses),
            ("best_power", "最高修为", () => Records.BestPower),
        ];
        _rows = new (LabelPart, Func<int>)[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            var y = -150 + 72 * i;
            Ui.Label(panel, "txt_title_" + lines[i].Name, new Vector2(-90, y), new Vector2(260, 50), lines[i].Title,
                Theme.BodySize, Theme.Ink, TextAlign.Left);
            var value = Ui.Label(panel, "txt_" + lines[i].Name, new Vector2(130, y), new Vector2(180, 50), "",
                Theme.HeadingSize, Theme.Cinnabar, TextAlign.Right).Label!;
            _rows[i] = (value, lines[i].Read);
        }
        Ui.Button(panel, "btn_back", new Vector2(0, 250), new Vector2(220, 80), "返回", back, primary: true, cancel: true);
        Veil.Hide();
    }

    public Node Veil { get; }

    public void Refresh()
    {
        foreach (var (value, read) in _rows) value.Text = read().ToString();
    }
}
