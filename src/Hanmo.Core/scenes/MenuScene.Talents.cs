using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

// The talent screen: six talent buttons, the chosen talent's level and title, and the points left.
public static partial class MenuScene
{
    private static readonly Vector2 TalentSize = new(160, 160);
    private static readonly Vector2 TalentInfoSize = new(560, 130);
    private static readonly Vector2 RaiseSize = new(300, 100);
    private static readonly Vector2 TalentVideoSize = new(380, 90);
    private static readonly Vector2 StepSize = new(280, 96);
    private static readonly Vector2 TileLevelSize = new(96, 40);

    /// <summary>The level's text keeps inside the badge's rim, also when a larger text size grows it to its box.</summary>
    private static readonly Vector2 TileLevelTextSize = new(76, 28);

    /// <summary>Each talent tile carries its own name; the info box under the grid reads the chosen one's level.</summary>
    private static void BuildTalents(Node root, Menu menu)
    {
        var ui = Screen(root, CreationScreens.Talents, "分配天赋");
        var points = Ui.Label(ui, "txt_point", PointsSize, "", Theme.BodySize, Theme.BronzeInk);
        var tiles = new Grid(3, TalentSize, Theme.GapWide);
        for (var i = 0; i < Menu.ATTRIBUTE_NUM; i++)
        {
            var index = i;
            var tile = ChoiceButton(ui, "btn_s" + i, TalentSize, "ui_tf" + i, framed: true, () => menu.btnTf(index));
            // The level, on a badge over the tile's top right corner once a point is in it, clear of its name.
            var badge = Ui.Picture(tile, "lv_badge", TileLevelSize, Theme.BadgeSprite);
            badge.Image!.Fill = Theme.Cinnabar;
            badge.PinTo(Anchor.TopRight, new Vector2(14, -14));
            Ui.Label(badge, "txt_lv", TileLevelTextSize, "", Theme.SmallSize, Theme.OnDark).BlocksInput = false;
            badge.Hide();
            tiles.Add(tile);
        }
        var info = InfoBox(ui, "txt_info", TalentInfoSize);
        var up = Ui.Button(ui, "btn_up", RaiseSize, "提升", () => menu.btnTf_up(0), primary: true);
        var video = Ui.Button(ui, "btn_video", TalentVideoSize, "看视频得特质点", () => menu.btnVideo(2));
        var back = Ui.Button(ui, "btn_back", StepSize, "返回", () => menu.btnTf_up(1), cancel: true);
        var complete = Ui.Button(ui, "btn_complete", StepSize, "完成", () => menu.btnTf_up(2));
        // Enter raises while points remain, then finishes (the later main button wins); the red look follows it.
        complete.Button!.Primary = true;
        complete.Button.PrimaryWhile = () => Menu.point_num <= 0;
        LayOutScreen(ui, new Stack(Theme.GapLarge) { points, tiles },
            new Stack(Theme.GapLarge) { info, up, video, new Row(Theme.GapWide) { back, complete } });
        menu.ui_tf = ui;
    }
}
