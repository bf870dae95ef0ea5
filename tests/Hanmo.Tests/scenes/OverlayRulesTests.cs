using System.Numerics;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Scenes;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Scenes;

/// <summary>
/// What is drawn over a screen keeps off what the player needs, on every dialog of both scenes
/// and in both arrangements: the gear goes dim and out of reach under a dialog, the advice strip
/// stands over no button, a dialog leaves the token's cell in sight, and the lap banner and the
/// boss's banner stay apart.
/// </summary>
public class OverlayRulesTests : GameTest
{
    private static HeadlessHost StartScene(string scene, Arrangement arrangement, int textSize = 100, IRandomSource? random = null)
    {
        var host = new HeadlessHost(random: random, startScene: scene, adverts: e => LocalAdverts.Create("normal", e));
        host.RunFrames(2);
        EveryShape.Apply(host, arrangement, textSize);
        return host;
    }

    private static List<Node> Dialogs(HeadlessHost host) => host.Scene.Root.Children.Where(Ui.IsVeil).ToList();

    /// <summary>Dialogs and the screens of their own that cover the whole canvas (the creation screens).</summary>
    private static List<Node> Screens(HeadlessHost host) =>
        host.Scene.Root.Children.Where(c => c.BlocksInput && c.Size == host.Engine.CanvasSize).ToList();

    private static void ShowOnly(HeadlessHost host, Node? screen)
    {
        foreach (var d in Screens(host)) d.SetShown(d == screen);
        host.RunFrames(1);
    }

    /// <summary>The buttons the node covers that the player sees: pressable, or dimmed under a dialog's veil.</summary>
    private static List<string> ButtonsUnder(HeadlessHost host, Node cover) =>
        host.Engine.DrawOrder.Where(n => n.Button != null && n.IsShownInTree && !n.IsWithin(cover) && NodeBoxes.Overlap(n, cover))
            .Where(n => host.Engine.HitTargetBeneath(n.WorldCentre, cover) is { } seen && (seen.IsWithin(n) || Ui.SeeThrough(seen)))
            .Select(n => n.Path).ToList();

    public static IEnumerable<object[]> ScenesAndShapes() =>
        from s in new[] { MenuScene.Name, GameScene.Name } from a in EveryShape.Arrangements select new object[] { s, a };

    [Theory]
    [MemberData(nameof(ScenesAndShapes))]
    public void Under_every_dialog_the_gear_is_dimmed_or_hidden_and_cannot_be_pressed(string scene, Arrangement arrangement)
    {
        var host = StartScene(scene, arrangement);
        var gear = host.Node("btn_settings");
        var shade = host.Node("gear_shade");
        Assert.NotEmpty(Dialogs(host));

        foreach (var dialog in Dialogs(host))
        {
            ShowOnly(host, dialog);
            Assert.NotEqual(ClickResult.Pressed, host.TryClick("btn_settings"));
            // Dimmed as the scene beneath the veil is, or not drawn where the dialog's panel lies over it.
            Assert.True(gear.Shown ? shade.Shown && shade.WorldCentre == gear.WorldCentre : !shade.Shown, dialog.Name);
            // Escape is no way round the shade: it backs out of the dialog, or where the dialog has no
            // way back it opens the settings over it, as on every other screen.
            host.PressKey(GameKey.Escape);
            var settingsOpened = host.IsShown("ui_settings");
            Assert.True(settingsOpened == dialog.IsShownInTree, $"Escape over {dialog.Name}");
            if (settingsOpened) host.PressKey(GameKey.Escape);
        }

        ShowOnly(host, null);
        Assert.False(shade.Shown);
        Assert.True(gear.Shown);
        Assert.Equal(ClickResult.Pressed, host.Engine.CheckClick("btn_settings", out _));
    }

    [Theory]
    [MemberData(nameof(ScenesAndShapes))]
    public void The_advice_strip_stands_over_no_button_and_a_click_on_it_presses_nothing(string scene, Arrangement arrangement)
    {
        var host = StartScene(scene, arrangement);
        host.Advance(LocalAdverts.LoadDelay + 0.1);
        host.Scene.Controllers.OfType<PromoController>().First().showInser(PromoPlacement.Summary);
        var strip = host.Node("tip_banner");

        // The bare screen, every dialog of it, and for the menu every creation screen as well.
        var screens = Screens(host).Cast<Node?>().Prepend(null).ToList();
        Assert.True(scene != MenuScene.Name || screens.Any(n => n?.Name == "ui_tf"));
        foreach (var dialog in screens)
        {
            ShowOnly(host, dialog);
            Assert.True(strip.IsShownInTree);
            Assert.True(ButtonsUnder(host, strip) is [], $"over {dialog?.Name ?? "the bare screen"} the strip covers {string.Join(", ", ButtonsUnder(host, strip))}");
            Assert.Null(host.Engine.ButtonAt(strip.WorldCentre));
            var canvas = host.Engine.CanvasSize;
            var (min, max) = (strip.WorldCentre - strip.WorldSize / 2, strip.WorldCentre + strip.WorldSize / 2);
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= canvas.X && max.Y <= canvas.Y);
        }
    }

    /// <summary>
    /// Every event dialog of the board, opened as the game opens it with each record of the table
    /// it shows, so that the longest words are laid out too, and the reward and result panels
    /// that follow them; each is checked once it has been placed for the token's cell.
    /// </summary>
    private static void OpenEveryEventDialog(HeadlessHost host, ScriptedRandom random, Action<string> check)
    {
        var game = host.Controller<Game>();
        void Open(string dialog, Action open)
        {
            open();
            host.RunFrames(1);
            check(dialog);
        }
        Open("ui_qi_yu", game.makeQY);
        game.ui_qi_yu.Hide();
        for (var record = 0; record < 5; record++)
        {
            random.Enqueue(record);
            Open("ui_gao_ren", game.makeGaoRen);
            Open("ui_get", () => game.btnGaoRen_btn(record % 2));
            game.ui_get.Hide();
        }
        for (var record = 0; record < 7; record++)
        {
            random.Enqueue(record);
            Open("ui_luck", game.makeLuck);
            Open("ui_get", game.btnLuck_ok);
            game.ui_get.Hide();
        }
        // Rolls of 0 and 99 draw the two battles of the road; the boss's button the third.
        Action[] battles =
        [
            () => { random.Enqueue(0); game.randBattle(); game.makeBattle(); },
            () => { random.Enqueue(99); game.randBattle(); game.makeBattle(); },
            game.btnBoss,
        ];
        foreach (var battle in battles)
        {
            Open("ui_battle", battle);
            Open("ui_result", game.btnBattle_ok);
            game.ui_result.Hide();
        }
    }

    [Theory]
    [MemberData(nameof(EveryShape.Cases), MemberType = typeof(EveryShape))]
    public void Every_dialog_of_the_board_leaves_the_token_and_its_cell_in_sight(Arrangement arrangement, int textSize)
    {
        var random = new ScriptedRandom();
        var host = StartScene(GameScene.Name, arrangement, textSize, random);
        var game = host.Controller<Game>();
        // The shipped tables, read one file a frame, so that each dialog holds the game's own words.
        host.RunFrames(8);
        Assert.Equal(3, Game.battle_info.Count);

        // Where a dialog may stand: the screen within its margin, or on a wide screen the ring's room.
        var room = arrangement == Arrangement.Landscape
            ? Area.Of(host.Node("board")).Inset(new Vector2(Theme.GapMedium))
            : Area.Of(host.Scene.Root).Inset(new Vector2(Theme.GapWide));
        for (var cell = 0; cell < Game.CELL_NUM; cell++)
        {
            game.sp_role.LocalPosition = game.sp_pos[cell].LocalPosition;
            OpenEveryEventDialog(host, random, name =>
            {
                var where = $"{name} with the token on cell {cell}";
                var panel = host.Node(name + "/panel");
                Assert.True(panel.IsShownInTree, where);
                // Laid out for the room it has, never drawn smaller than its texts allow.
                Assert.InRange(panel.WorldScale, TextFloor.LeastZoom(panel, arrangement) - 1e-4f, 1f);
                Assert.False(NodeBoxes.Overlap(panel, game.sp_pos[cell]), $"{where} covers the cell");
                Assert.False(NodeBoxes.Overlap(panel, game.sp_role), $"{where} covers the token");
                Assert.True(Inside(Area.Of(panel), room), $"{where} leaves its room: {Area.Of(panel)}");
                foreach (var part in panel.SelfAndDescendants().Where(n => n.IsShownInTree))
                    Assert.True(Inside(Area.Of(part), Area.Of(panel)), $"{part.Path} sticks out of its panel with the token on cell {cell}");
            });
        }
    }

    private static bool Inside(Area inner, Area outer) =>
        inner.Min.X >= outer.Min.X - 0.01f && inner.Min.Y >= outer.Min.Y - 0.01f
        && inner.Max.X <= outer.Max.X + 0.01f && inner.Max.Y <= outer.Max.Y + 0.01f;

    [Theory]
    [MemberData(nameof(EveryShape.Cases), MemberType = typeof(EveryShape))]
    public void The_lap_banner_never_lies_over_the_boss_and_its_banner(Arrangement arrangement, int textSize)
    {
        var host = StartScene(GameScene.Name, arrangement, textSize);
        var game = host.Controller<Game>();
        var banner = game.ui_next.Child("next");

        foreach (var boss in new[] { false, true })
        {
            game.sp_boss.SetShown(boss);
            game.img_boss_ts.SetShown(boss);
            game.ui_next.Show();
            host.RunFrames(1);
            // The banner and what the lap gives under it, as large as they swell when they come in.
            foreach (var piece in new[] { banner, banner.Child("gain_plate") })
            {
                var swollen = new Node("swollen", piece.WorldSize * 1.15f);
                host.Engine.Overlay.Add(swollen);
                swollen.LocalPosition = banner.WorldCentre + (piece.WorldCentre - banner.WorldCentre) * 1.15f - host.Engine.Overlay.WorldCentre;
                foreach (var part in new[] { game.sp_boss, game.img_boss_ts, game.sp_boss.Child("btn_boss") })
                    Assert.True(!boss || !NodeBoxes.Overlap(swollen, part), $"the lap banner's {piece.Name} covers {part.Name}");
                Assert.True(swollen.WorldCentre.Y - swollen.WorldSize.Y / 2 >= 0, $"the lap banner's {piece.Name} rises off the screen");
                swollen.Hide();
            }
            game.ui_next.Hide();
            host.RunFrames(1);
        }
    }
}
