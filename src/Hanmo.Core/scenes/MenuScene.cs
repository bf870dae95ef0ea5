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

    private static readonly Vector2 HeadingPos = new(0, -570);

    /// <summary>The frame a chosen card or talent wears, this much larger than the button.</summary>
    private static readonly Vector2 FrameMargin = new(16, 16);

    public static Scene Build(Engine engine)
    {
        var scene = new Scene(Name, Engine.Canvas);
        var root = scene.Root;
        var menu = new Menu();
        BuildStart(root, menu);
        BuildRole(root, menu);
        BuildStance(root, menu);
        BuildBackground(root, menu);
        BuildTalents(root, menu);
        BuildAbilityOffer(root, menu);
        BuildAbilityResult(root, menu);
        BuildEnd(root, menu);
        menu.as_btn = Ui.Sound(Ui.Node(root, "sounds", Vector2.Zero, Vector2.Zero), "as_btn", "sounds/btn");
        menu.ui_ts = TipBox.Build(root, menu.btnTS_close);
        scene.AddController(root, menu);
        return scene;
    }

    private static void BuildStart(Node root, Menu menu)
    {
        Ui.Picture(root, "bg", Vector2.Zero, Engine.Canvas, "ui/bg_menu");
        Ui.Picture(root, "title", new Vector2(0, -330), new Vector2(600, 220), "ui/title");
        var start = Ui.Button(root, "btn_start", new Vector2(0, 200), new Vector2(360, 110), "开始游戏", menu.btnStart,
            primary: true);
        start.Child("txt").Label!.FontSize = Theme.HeadingSize;
        Ui.Button(root, "btn_quit", new Vector2(0, 340), new Vector2(360, 100), "退出游戏", menu.btnYS);
    }

    /// <summary>A creation screen: covers the whole canvas and every screen beneath, under a heading.</summary>
    private static Node Screen(Node root, string name, string heading)
    {
        var screen = Ui.Node(root, name, Vector2.Zero, Engine.Canvas);
        var ground = screen.AddImage("ui/bg_menu");
        ground.Fill = Theme.Parchment;
        Ui.Label(screen, "txt_heading", HeadingPos, new Vector2(560, 80), heading, Theme.TitleSize,
            Theme.Cinnabar, face: FontFace.Title);
        return screen;
    }

    /// <summary>A framed box holding a wrapped text; returns the text's label.</summary>
    private static LabelPart InfoBox(Node parent, string labelName, Vector2 pos, Vector2 size)
    {
        var box = Ui.Panel(parent, "box_" + labelName, pos, size);
        return Ui.Label(box, labelName, Vector2.Zero, size - new Vector2(72, 56), "", Theme.BodySize, Theme.Ink).Label!;
    }

    /// <summary>
    /// A choice button with its highlight child "img_select", hidden until chosen: a frame round
    /// the button when <paramref name="framed"/>, else a sprite the controller sets when the screen opens.
    /// </summary>
    private static Node ChoiceButton(Node parent, string name, Vector2 pos, Vector2 size, string? sprite,
        bool framed, Action onClick)
    {
        var button = Ui.SpriteButton(parent, name, pos, size, sprite, onClick);
        var select = framed
            ? Ui.Picture(button, "img_select", Vector2.Zero, size + FrameMargin, Theme.SelectSprite)
            : Ui.Picture(button, "img_select", Vector2.Zero, size, null);
        if (framed) select.Image!.SliceBorder = Theme.ButtonBorder;
        select.Hide();
        return button;
    }
}
