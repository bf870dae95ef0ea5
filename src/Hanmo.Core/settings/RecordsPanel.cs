/*
 * Builds a hidden veil with a table of counters from Records and a button that runs the caller's
 * back action. The constructor creates the labels once, with blank values, and pairs each value
 * label with a function that reads its counter. Refresh runs those functions and writes the
 * numbers, so it has to come before the veil is shown, as SettingsLayer does when it opens the
 * panel.
 */
using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Settings;

/// <summary>The records panel "ui_records": what the player has done across every character.</summary>
internal sealed class RecordsPanel
{
    public const string NodeName = "ui_records";

    private static readonly Vector2 PanelSize = new(560, 700);
    private static readonly Vector2 TitleSize = new(400, 70);
    private static readonly Vector2 LineTitleSize = new(260, 50);
    private static readonly Vector2 ValueSize = new(180, 50);
    private static readonly Vector2 BackSize = new(220, 80);
    private const float RuleWidth = 400;

    /// <summary>
    /// One pair per table line, in display order; the labels stay the same and only their text
    /// changes.
    /// </summary>
    private readonly (LabelPart Value, Func<int> Read)[] _rows;

    public RecordsPanel(Node layer, Action back)
    {
        Veil = Ui.Veil(layer, NodeName);
        var panel = Ui.VeilPanel(Veil, PanelSize);
        var title = Ui.Label(panel, "title", TitleSize, "战绩", Theme.TitleSize, Theme.Ink, face: FontFace.Title);
        var rule = Ui.Rule(panel, RuleWidth);
        (string Name, string Title, Func<int> Read)[] lines =
        [
            ("created", "创建人物", () => Records.Created),
            ("won", "战斗胜利", () => Records.Won),
            ("lost", "战斗失败", () => Records.Lost),
            ("bosses", "击败首领", () => Records.Bosses),
            ("best_power", "最高修为", () => Records.BestPower),
        ];
        _rows = new (LabelPart, Func<int>)[lines.Length];
        var table = new Stack(Theme.GapMedium);
        for (var i = 0; i < lines.Length; i++)
        {
            // The line's name completes both node names: "won" gives "txt_title_won" and
            // "txt_won".
            var name = Ui.Label(panel, "txt_title_" + lines[i].Name, LineTitleSize, lines[i].Title, Theme.BodySize, Theme.Ink,
                TextAlign.Left);
            var value = Ui.Label(panel, "txt_" + lines[i].Name, ValueSize, "", Theme.HeadingSize, Theme.Cinnabar, TextAlign.Right);
            table.Add(new Row { name, Gap.Spare(), value });
            // Keeps the function, not its result, so a later Refresh reads the counter as it then
            // stands.
            _rows[i] = (value.Label!, lines[i].Read);
        }
        var backButton = Ui.Button(panel, "btn_back", BackSize, "返回", back, primary: true, cancel: true);
        panel.LayOut(new Stack(Theme.GapMedium) { title, rule, table.Growing(), backButton }.Inset(Theme.PanelInset * 2, Theme.GapWide));
        Veil.Hide();
    }

    public Node Veil { get; }

    /// <summary>
    /// Counters that change while the panel is up don't show until the next call.
    /// </summary>
    public void Refresh()
    {
        foreach (var (value, read) in _rows) value.Text = read().ToString();
    }
}
