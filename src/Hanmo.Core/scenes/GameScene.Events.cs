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
    private static readonly Vector2 RewardSize = new(560, 560);

    /// <summary>
    /// What sets one of the board's three events apart: its dialog's name and heading, its picture,
    /// the words it opens with (its controller writes them where they come from a table), and the
    /// size of its panel on a tall screen and on a wide one, where the picture stands left of the
    /// words and buttons.
    /// </summary>
    private sealed record EventLook(string Name, string Heading, string Picture, string Sprite, Vector2 PictureSize,
        string Words, Vector2 Size, Vector2 SizeWide);

    private static readonly EventLook Adventure = new("ui_qi_yu", "奇遇", "img_box", "game/img_p10", BoxPictureSize,
        "古道旁埋着一只旧宝箱，似有宝物藏于其中。", new(600, 660), new(900, 520));

    private static readonly EventLook Master = new("ui_gao_ren", "高人指点", "img_master", "game/img_p11", EventPictureSize,
        "", new(600, 720), new(820, 630));

    private static readonly EventLook Luck = new("ui_luck", "运势", "img_luck", "game/img_p12", EventPictureSize,
        "", new(600, 600), new(900, 460));

    private static void BuildEventPanels(Node root, Game game)
    {
        game.ui_qi_yu = BuildEvent(root, game, Adventure, panel =>
        [
            Ui.Button(panel, "btn_open", OpenSize, "观看视频开启", game.btnQY_open, primary: true),
            Ui.Button(panel, "btn_close", LeaveSize, "离开", game.btnQY_close, cancel: true),
        ]);
        game.ui_gao_ren = BuildEvent(root, game, Master, panel =>
        [
            Offer(panel, "btn0", () => game.btnGaoRen_btn(0)),
            Offer(panel, "btn1", () => game.btnGaoRen_btn(1)),
        ]);
        game.ui_luck = BuildEvent(root, game, Luck, panel =>
        [
            Ui.Button(panel, "btn_ok", AcceptSize, "知道了", game.btnLuck_ok, primary: true),
        ]);
        game.ui_get = BuildReward(root, game);
    }

    /// <summary>
    /// An event's dialog: its picture, its words "txt_info" and the buttons it answers with, the
    /// picture over the rest on a tall screen and beside it on a wide one.
    /// </summary>
    private static Node BuildEvent(Node root, Game game, EventLook look, Func<Node, Node[]> buttons)
    {
        var veil = Dialog(root, look.Name, look.Heading, out var panel);
        var picture = Ui.Picture(panel, look.Picture, look.PictureSize, look.Sprite);
        var words = Ui.Label(panel, "txt_info", EventTextSize, look.Words, Theme.BodySize, Theme.Ink);
        LayoutBox[] rest = [words, .. buttons(panel).Select(b => (LayoutBox)b)];
        var tall = new Stack(Theme.GapMedium) { picture };
        var side = new Stack(Theme.GapMedium);
        foreach (var box in rest)
        {
            tall.Add(box);
            side.Add(box);
        }
        LayOutDialog(game, panel, look.Size, tall, look.SizeWide, new Row(Theme.GapWide) { picture, side });
        return veil;
    }

    /// <summary>
    /// A master's offer: the master's own words, and under them what taking it gives, both as
    /// wide as the offer is drawn.
    /// </summary>
    private static Node Offer(Node panel, string name, Action onClick)
    {
        var offer = Ui.Button(panel, name, OfferSize, "", onClick);
        var gain = Ui.Label(offer, "txt_gain", OfferGainSize, "", Theme.SmallSize, Theme.Jade);
        var inset = (OfferSize.X - OfferCaptionSize.X) / 2;
        offer.LayOut(new Stack(0) { AsWideAs(offer.Child("txt"), OfferCaptionSize, inset), AsWideAs(gain, OfferGainSize, inset) });
        return offer;
    }

    /// <summary>A node as wide as the line it stands in, less an inset at each side, at the height of <paramref name="size"/>.</summary>
    private static NodeBox AsWideAs(Node node, Vector2 size, float inset) =>
        new(node) { Resize = size, StretchWidth = true, Inset = new Vector2(inset, 0) };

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
