using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

public static partial class GameScene
{
    private static readonly Vector2 EventTextSize = new(520, 120);
    private static readonly Vector2 EventPictureSize = new(140, 140);
    private static readonly Vector2 BoxPictureSize = new(180, 180);
    private static readonly Vector2 OpenSize = new(360, 96);
    private static readonly Vector2 LeaveSize = new(240, 80);
    private static readonly Vector2 OfferSize = new(500, 124);
    private static readonly Vector2 OfferCaptionSize = new(480, 52);
    private static readonly Vector2 OfferGainSize = new(480, 44);
    private static readonly Vector2 AcceptSize = new(280, 96);
    private static readonly Vector2 RewardPictureSize = new(120, 120);
    private static readonly Vector2 RewardLineSize = new(480, 60);
    private static readonly Vector2 RewardGainSize = new(480, 100);
    private static readonly Vector2 TakeSize = new(240, 84);

    private static readonly Vector2 AdventureSize = new(600, 660);
    private static readonly Vector2 MasterSize = new(600, 720);
    private static readonly Vector2 LuckSize = new(600, 600);
    private static readonly Vector2 RewardSize = new(560, 560);

    /// <summary>On a wide screen an event's picture stands left of its text and buttons, in a panel this size.</summary>
    private static readonly Vector2 AdventureSizeWide = new(900, 520);
    private static readonly Vector2 MasterSizeWide = new(820, 630);
    private static readonly Vector2 LuckSizeWide = new(900, 460);

    private static void BuildEventPanels(Node root, Game game)
    {
        game.ui_qi_yu = BuildAdventure(root, game);
        game.ui_gao_ren = BuildMaster(root, game);
        game.ui_luck = BuildLuck(root, game);
        game.ui_get = BuildReward(root, game);
    }

    /// <summary>A tall body of the picture over the rest, and a wide one with the picture beside it.</summary>
    private static (LayoutBox Tall, LayoutBox Wide) PictureAndText(Node picture, params LayoutBox[] rest)
    {
        var tall = new Stack(Theme.GapMedium) { picture };
        var side = new Stack(Theme.GapMedium);
        foreach (var box in rest)
        {
            tall.Add(box);
            side.Add(box);
        }
        return (tall, new Row(Theme.GapWide) { picture, side });
    }

    private static Node BuildAdventure(Node root, Game game)
    {
        var veil = Dialog(root, "ui_qi_yu", "奇遇", out var panel);
        var box = Ui.Picture(panel, "img_box", BoxPictureSize, "game/img_p10");
        var text = Ui.Label(panel, "txt_info", EventTextSize, "古道旁埋着一只旧宝箱，似有宝物藏于其中。", Theme.BodySize, Theme.Ink);
        var open = Ui.Button(panel, "btn_open", OpenSize, "观看视频开启", game.btnQY_open, primary: true);
        var leave = Ui.Button(panel, "btn_close", LeaveSize, "离开", game.btnQY_close, cancel: true);
        var (tall, wide) = PictureAndText(box, text, open, leave);
        LayOutDialog(game, panel, AdventureSize, tall, AdventureSizeWide, wide);
        return veil;
    }

    private static Node BuildMaster(Node root, Game game)
    {
        var veil = Dialog(root, "ui_gao_ren", "高人指点", out var panel);
        var master = Ui.Picture(panel, "img_master", EventPictureSize, "game/img_p11");
        var text = Ui.Label(panel, "txt_info", EventTextSize, "", Theme.BodySize, Theme.Ink);
        var first = Offer(panel, "btn0", () => game.btnGaoRen_btn(0));
        var second = Offer(panel, "btn1", () => game.btnGaoRen_btn(1));
        var (tall, wide) = PictureAndText(master, text, first, second);
        LayOutDialog(game, panel, MasterSize, tall, MasterSizeWide, wide);
        return veil;
    }

    /// <summary>A master's offer: the master's own words, and under them what taking it gives.</summary>
    private static Node Offer(Node panel, string name, Action onClick)
    {
        var offer = Ui.Button(panel, name, OfferSize, "", onClick);
        var gain = Ui.Label(offer, "txt_gain", OfferGainSize, "", Theme.SmallSize, Theme.Jade);
        offer.LayOut(new Stack(0) { offer.Child("txt").Sized(OfferCaptionSize), gain });
        return offer;
    }

    private static Node BuildLuck(Node root, Game game)
    {
        var veil = Dialog(root, "ui_luck", "运势", out var panel);
        var luck = Ui.Picture(panel, "img_luck", EventPictureSize, "game/img_p12");
        var text = Ui.Label(panel, "txt_info", EventTextSize, "", Theme.BodySize, Theme.Ink);
        var ok = Ui.Button(panel, "btn_ok", AcceptSize, "知道了", game.btnLuck_ok, primary: true);
        var (tall, wide) = PictureAndText(luck, text, ok);
        LayOutDialog(game, panel, LuckSize, tall, LuckSizeWide, wide);
        return veil;
    }

    /// <summary>
    /// The reward panel starts hidden: the board's start-up leaves it as the scene has it. A
    /// learnt skill shows its picture where a gain shows its figures.
    /// </summary>
    private static Node BuildReward(Node root, Game game)
    {
        var veil = Dialog(root, "ui_get", Game.GainHeading, out var panel);
        var picture = Ui.Picture(panel, "img", RewardPictureSize, null);
        var line = Ui.Label(panel, "txt_info", RewardLineSize, "", Theme.HeadingSize, Theme.Ink);
        var gain = Ui.Label(panel, "txt_info2", RewardGainSize, "", Theme.TitleSize, Theme.Jade);
        // In the place of a picture's caption: what a loss really took when the attribute ran out.
        var note = Ui.Label(panel, "txt_note", RewardLineSize, "", Theme.SmallSize, Theme.InkSoft);
        note.Hide();
        var take = Ui.Button(panel, "btn_close", TakeSize, Game.GainClose, game.btnGet_close, primary: true, cancel: true);
        LayOutDialog(game, panel, RewardSize, new Stack(Theme.GapMedium) { new Layered { picture, gain }, new Layered { line, note }, take });
        veil.Hide();
        return veil;
    }
}
