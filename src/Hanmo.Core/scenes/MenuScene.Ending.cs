using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

// The special-ability offer and result, and the end screen with the finished character.
public static partial class MenuScene
{
    private static readonly Vector2 WideButton = new(400, 100);
    private static readonly Vector2 EmblemSize = new(140, 140);
    private static readonly Vector2 OfferSize = new(620, 200);
    private static readonly Vector2 UnspentSize = new(620, 80);
    private static readonly Vector2 AbilitySize = new(200, 200);
    private static readonly Vector2 SheetSize = new(640, 640);
    private static readonly Vector2 SheetSizeWide = new(1040, 540);
    private static readonly Vector2 SummaryTextSize = new(552, 220);
    private static readonly Vector2 SummaryTextSizeWide = new(560, 300);

    private static void BuildAbilityOffer(Node root, Menu menu)
    {
        var ui = Screen(root, CreationScreens.AbilityOffer, "异能");
        var emblems = new Row(Theme.GapMedium);
        for (var i = 0; i < Menu.YN_INFO.Length; i++)
        {
            // An emblem does nothing when pressed; it takes the focus so its note shows from the keyboard too.
            var emblem = Ui.SpriteButton(ui, "emblem" + i, EmblemSize, "ui_yn" + i + "_s", () => { });
            emblem.Tooltip = HoverTips.Ability(i);
            emblems.Add(emblem);
        }
        var offer = InfoBox(ui, "txt_offer", OfferSize);
        Text(offer).Text = "天降异象，或有奇遇。观看一段视频，即可随机获得一种异能。";
        // With trait points left, the offer says so and offers the way back to the talents beneath;
        // made before the decline, Escape takes it first while it shows.
        var unspent = Ui.Label(ui, "txt_unspent", UnspentSize, "", Theme.SmallSize, Theme.Cinnabar);
        var spend = Ui.Button(ui, "btn_spend", WideButton, "返回分配天赋", menu.btnSpend, cancel: true);
        var watch = Ui.Button(ui, "btn_watch", WideButton, "看视频得异能", () => menu.btnYiNeng(0), primary: true);
        var decline = Ui.Button(ui, "btn_decline", WideButton, "不必了，完成创建", () => menu.btnYiNeng(1), cancel: true);
        LayOutScreen(ui, emblems, new Stack(Theme.GapMedium) { offer, unspent, watch, decline, spend });
        menu.ui_yi_neng0 = ui;
    }

    private static void BuildAbilityResult(Node root, Menu menu)
    {
        var ui = Screen(root, CreationScreens.AbilityResult, "获得异能");
        var emblem = Ui.Picture(ui, "img_yn", AbilitySize, null);
        var info = InfoBox(ui, "txt_info", InfoSize);
        var next = Ui.Button(ui, "btn_continue", WideButton, "继续", () => menu.btnYiNeng(2), primary: true);
        LayOutScreen(ui, emblem, new Stack(Theme.GapWide) { info, next });
        menu.ui_yi_neng1 = ui;
    }

    /// <summary>The finished character: its sheet (portrait, attributes, skills) beside the summary, then the way to the board.</summary>
    private static void BuildEnd(Node root, Menu menu)
    {
        var ui = Screen(root, CreationScreens.End, "人物志");
        var sheet = Ui.Panel(ui, "box_txt_info", SheetSize);
        var summary = Ui.Label(sheet, "txt_info", SummaryTextSize, "", Theme.BodySize, Theme.Ink, TextAlign.Left);
        summary.Label!.MiddleVertically = false;
        var (tall, wide) = CharacterSheet.Build(sheet, summary, SummaryTextSize, SummaryTextSizeWide);
        sheet.LayOut(new Stack { tall }.Padded(Theme.PanelPadding, Theme.PanelPadding),
            new Stack { wide }.Padded(Theme.PanelPadding, Theme.PanelPadding));
        var play = Ui.Button(ui, "btn_game", WideButton, "进入游戏", menu.btnGame, primary: true);
        var heading = ui.Child("txt_heading");
        ui.LayOut(
            new Stack(Theme.GapWide) { heading, Gap.Spare(), sheet.Sized(SheetSize), play, Gap.Spare() }
                .Padded(Theme.GapWide, Theme.GapWide),
            new Stack(Theme.GapWide) { heading, Gap.Spare(), sheet.Sized(SheetSizeWide), play, Gap.Spare() }
                .Padded(Theme.GapWide, Theme.GapWide));
        menu.ui_end = ui;
    }
}
