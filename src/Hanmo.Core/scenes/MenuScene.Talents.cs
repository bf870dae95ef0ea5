using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

// The talent screen: six talent buttons, the chosen talent's level and title, and the points left.
public static partial class MenuScene
{
    private const int TalentCount = 6;
    private static readonly Vector2 TalentSize = new(160, 160);

    /// <summary>Each talent tile carries its own name; the info box under the grid reads the chosen one's level.</summary>
    private static void BuildTalents(Node root, Menu menu)
    {
        var ui = Screen(root, "ui_tf", "分配天赋");
        Ui.Label(ui, "txt_point", new Vector2(0, -470), new Vector2(560, 50), "", Theme.BodySize, Theme.Bronze);
        for (var i = 0; i < TalentCount; i++)
        {
            var index = i;
            var pos = new Vector2(-215 + 215 * (i % 3), -330 + 205 * (i / 3));
            ChoiceButton(ui, "btn_s" + i, pos, TalentSize, "ui_tf" + i, framed: true,
                () => menu.btnTf(index));
        }
        InfoBox(ui, "txt_info", new Vector2(0, 70), new Vector2(560, 130));
        Ui.Button(ui, "btn_up", new Vector2(0, 205), new Vector2(300, 100), "提升", () => menu.btnTf_up(0),
            primary: true);
        Ui.Button(ui, "btn_video", new Vector2(0, 320), new Vector2(380, 90), "看视频得特质点", () => menu.btnVideo(2));
        Ui.Button(ui, "btn_back", new Vector2(-170, 460), new Vector2(280, 96), "返回", () => menu.btnTf_up(1));
        Ui.Button(ui, "btn_complete", new Vector2(170, 460), new Vector2(280, 96), "完成", () => menu.btnTf_up(2));
        menu.ui_tf = ui;
    }
}
