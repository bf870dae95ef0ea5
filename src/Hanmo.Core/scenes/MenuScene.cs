using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// Builds the menu scene "Menu": the start screen, then the creation screens, each a full-canvas
/// screen with an opaque ground drawn over the earlier ones, and the tip box on top of all.
/// </summary>
public static partial class MenuScene
{
    public const string Name = "Menu";

    /// <summary>The picture behind the start screen and every creation screen: the largest sprite the first frame shows.</summary>
    public const string Background = "ui/bg_menu";

    private static readonly Vector2 HeadingSize = new(560, 80);
    private static readonly Vector2 TitleSize = new(600, 220);
    private static readonly Vector2 TitleSizeWide = new(840, 308);
    private static readonly Vector2 StartSize = new(360, 110);
    private static readonly Vector2 QuitSize = new(360, 100);
    private static readonly Vector2 SavedSize = new(560, 48);

    /// <summary>Room between a creation screen's choices and its description when they sit side by side.</summary>
    private const float SideBySideGap = 96;

    /// <summary>Room kept free between an info box's frame and its text.</summary>
    private static readonly Vector2 InfoInset = new(36, 28);

    /// <summary>The frame a chosen card or talent wears, this much larger than the button.</summary>
    private static readonly Vector2 FrameMargin = new(16, 16);

    public static Scene Build(Engine engine)
    {
        var scene = new Scene(Name, Engine.Canvas);
        var root = scene.Root;
        var menu = new Menu(new MenuView());
        var start = BuildStart(root, menu);
        BuildRole(root, menu);
        BuildStance(root, menu);
        BuildBackground(root, menu);
        BuildTalents(root, menu);
        BuildAbilityOffer(root, menu);
        BuildAbilityResult(root, menu);
        BuildEnd(root, menu);
        menu.as_btn = Ui.Sound(Ui.Node(root, "sounds", Vector2.Zero), "as_btn", "sounds/btn");
        menu.ui_ts = TipBox.Build(root, menu.btnTS_close);
        root.LayOut(new Layered { start.Portrait, new Spot(Spots.Gear, Spots.GearSize).At(Anchor.TopRight).Inset(Theme.ScreenInset, Theme.ScreenInset) },
            new Layered { start.Landscape, new Spot(Spots.Gear, Spots.GearSize).At(Anchor.TopRight).Inset(Theme.ScreenInset, Theme.ScreenInset) });
        scene.AddController(root, menu);
        return scene;
    }

    /// <summary>The start screen: the title over the two buttons, a little above the middle.</summary>
    private static (LayoutBox Portrait, LayoutBox Landscape) BuildStart(Node root, Menu menu)
    {
        Ui.Picture(root, "bg", Engine.Canvas, Background).Filling().InParent().Image!.Covers = true;
        var title = Ui.Picture(root, "title", TitleSize, "ui/title");
        var start = Ui.Button(root, "btn_start", StartSize, "开始游戏", menu.btnStart, primary: true);
        start.Child("txt").Label!.FontSize = Theme.HeadingSize;
        // Under the start button, while a character is saved: whom the button goes on with.
        var saved = Ui.Label(root, "txt_saved", SavedSize, "", Theme.BodySize, Theme.Ink);
        saved.BlocksInput = false;
        var quit = Ui.Button(root, "btn_quit", QuitSize, "退出游戏", menu.btnYS);
        LayoutBox Column(Vector2 titleSize) => new Stack(Theme.GapLarge)
        {
            Gap.Spare(2), title.Sized(titleSize), Gap.Spare(3), new Stack(Theme.GapSmall) { start, saved }, quit, Gap.Spare(2),
        };
        return (Column(TitleSize), Column(TitleSizeWide));
    }

    /// <summary>A creation screen: covers the whole canvas and every screen beneath, under a heading.</summary>
    private static Node Screen(Node root, string name, string heading)
    {
        var screen = Ui.Node(root, name, Engine.Canvas).Filling().InParent();
        var ground = screen.AddImage(Background);
        ground.Fill = Theme.Parchment;
        ground.Covers = true;
        Ui.Label(screen, "txt_heading", HeadingSize, heading, Theme.TitleSize, Theme.Cinnabar, face: FontFace.Title);
        return screen;
    }

    /// <summary>
    /// Lays a creation screen out under its heading: on a tall screen its choices stand over
    /// their description and buttons, on a wide one they sit side by side.
    /// </summary>
    private static void LayOutScreen(Node screen, LayoutBox choices, LayoutBox details)
    {
        var heading = screen.Child("txt_heading");
        screen.LayOut(
            new Stack(Theme.GapWide) { heading, Gap.Spare(), choices, details, Gap.Spare() }.Inset(Theme.GapWide, Theme.GapWide),
            new Stack(Theme.GapWide)
            {
                heading, Gap.Spare(), new Row(SideBySideGap) { choices, details }, Gap.Spare(),
            }.Inset(Theme.GapWide, Theme.GapWide));
    }

    /// <summary>A framed box holding a wrapped text that fills it inside its margin; returns the box.</summary>
    private static Node InfoBox(Node parent, string labelName, Vector2 size)
    {
        var box = Ui.Panel(parent, "box_" + labelName, size);
        var text = Ui.Label(box, labelName, size - 2 * InfoInset, "", Theme.BodySize, Theme.Ink);
        box.LayOut(text.Filling().Inset(InfoInset.X, InfoInset.Y));
        return box;
    }

    /// <summary>The wrapped text of an info box.</summary>
    private static LabelPart Text(Node infoBox) => infoBox.Children[0].Label!;

    /// <summary>
    /// A choice button with its highlight child "img_select", hidden until chosen: a frame round
    /// the button when <paramref name="framed"/>, else a sprite the controller sets when the screen opens.
    /// </summary>
    private static Node ChoiceButton(Node parent, string name, Vector2 size, string? sprite, bool framed, Action onClick)
    {
        var button = Ui.SpriteButton(parent, name, size, sprite, onClick);
        var select = framed
            ? Ui.Picture(button, ChoiceButtons.Highlight, size + FrameMargin, Theme.SelectSprite)
            : Ui.Picture(button, ChoiceButtons.Highlight, size, null);
        if (framed) select.Image!.SliceBorder = Theme.ButtonBorder;
        select.Hide();
        return button;
    }
}
