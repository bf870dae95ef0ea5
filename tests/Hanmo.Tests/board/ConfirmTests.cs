/*
 * Covers the ui_confirm dialog that stands before restarting and before quitting. Open brings a
 * board to the point where the given button can be pressed, presses it and makes sure the dialog
 * is up. The tests then answer by mouse or key and check the scene, the quit flag, the stored
 * writes and the power, which together tell a refusal from a yes.
 */
using Hanmo.Platform;
using Hanmo.Scenes;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Board;

/// <summary>The restart after a lost battle and the board's quit each ask once; every way of saying no keeps all as it was.</summary>
public class ConfirmTests : EventsBoardTest
{
    /// <summary>
    /// Six tens against an enemy of 60 lose, because an equal sum is not enough. Writes are cleared
    /// and sounds marked last, so that the tests see only what the dialog causes.
    /// </summary>
    private void LoseABattle()
    {
        EventsTables.SetBattle(0, 60, 30, 0, 0, 0, 100, 4);
        SetAttributes(10, 10, 10, 10, 10, 10);
        Board.battle_index = 0;
        Board.makeBattle();
        Host.Click("ui_battle/btn_fight");
        Host.Settings.ClearWrites();
        MarkSounds();
    }

    /// <summary>Opens the dialog by the press it stands before, on a lost battle's result panel for the restart.</summary>
    private void Open(string press)
    {
        // A power of 7 makes a wipe visible: it stays 7 after a refusal and becomes 0 after a
        // confirmed restart.
        StartBoard(("power", 7));
        // Lets a confirmed restart load "Menu" without the real creation screen.
        Host.Engine.RegisterScene("Menu", _ => new Scene("Menu", Engine.Canvas));
        // The restart button is offered only on a lost battle's result panel, while the exit
        // button is on the board from the start.
        if (press == "ui_result/btn_restart") LoseABattle();
        Host.Click(press);
        Assert.True(Host.IsShown("ui_confirm"));
    }

    /// <summary>
    /// Enter and Space refuse just as Escape and the cancel button do, so pressing a key again
    /// after opening the dialog with it does not confirm.
    /// </summary>
    [Theory]
    [InlineData("ui_result/btn_restart", "button")]
    [InlineData("ui_result/btn_restart", "enter")]
    [InlineData("ui_result/btn_restart", "escape")]
    [InlineData("btn_exit", "button")]
    [InlineData("btn_exit", "enter")]
    [InlineData("btn_exit", "space")]
    [InlineData("btn_exit", "escape")]
    public void Saying_no_any_way_leaves_the_game_as_it_was(string press, string no)
    {
        Open(press);
        // The result panel lies beneath the restart dialog but not beneath the quit dialog, so the
        // state before the answer is kept for comparison.
        var shownBefore = Host.IsShown("ui_result");

        switch (no)
        {
            case "button": Host.Click("ui_confirm/btn_close"); break;
            case "enter": Host.PressKey(GameKey.Enter); break;
            case "space": Host.PressKey(GameKey.Space); break;
            default: Host.PressKey(GameKey.Escape); break;
        }

        Assert.False(Host.IsShown("ui_confirm"));
        Assert.False(Host.Engine.QuitRequested);
        Assert.Equal("Game", Host.Scene.Name);
        Assert.Empty(Host.Settings.Writes);
        Assert.Equal(7, Game.power);
        // Escape closed the dialog only, not the settings beneath nor the result panel.
        Assert.Equal(shownBefore, Host.IsShown("ui_result"));
        Assert.False(Hanmo.Settings.SettingsLayer.Current!.IsOpen);
    }

    [Fact]
    public void The_restart_dialog_says_what_is_lost_and_its_yes_wipes_and_goes_to_creation()
    {
        Open("ui_result/btn_restart");
        Assert.Equal(Game.RestartQuestion, Host.Text("ui_confirm/txt_info"));
        Assert.Equal("重新开始", Host.Text("ui_confirm/btn_yes/txt"));
        Assert.Equal(ConfirmDialog.Cancel, Host.Text("ui_confirm/btn_close/txt"));
        // The result panel's buttons are out of reach while it asks.
        Assert.Equal(ClickResult.Covered, Host.TryClick("ui_result/btn_relive"));

        Host.Click("ui_confirm/btn_yes");

        Assert.Equal("Menu", Host.Scene.Name);
        Assert.Equal(0, Game.power);
        // Shows that the wipe reached the stored settings and not only the static fields.
        Assert.Contains(("select_step", 0), Host.Settings.Writes);
        // Sounds were marked after the lost fight, so this means that neither opening the dialog
        // nor the yes logged one.
        Assert.Empty(Sounds());
    }

    [Fact]
    public void The_quit_dialog_asks_about_quitting_only()
    {
        Open("btn_exit");
        Assert.Equal(Game.QuitQuestion, Host.Text("ui_confirm/txt_info"));
        Assert.Equal("退出", Host.Text("ui_confirm/btn_yes/txt"));
        // The dialog covers the whole board, not just its own panel, so the move button beneath
        // cannot be reached.
        Assert.Equal(ClickResult.Covered, Host.TryClick("btn_move"));

        // Asked and refused, then asked again: the second yes quits and nothing else.
        Host.PressKey(GameKey.Escape);
        // Opening it a second time checks that a refusal leaves the dialog usable.
        Host.Click("btn_exit");
        Host.Click("ui_confirm/btn_yes");

        Assert.True(Host.Engine.QuitRequested);
        Assert.Equal("Game", Host.Scene.Name);
        Assert.Empty(Host.Settings.Writes);
    }

    [Fact]
    public void The_dialog_keeps_its_buttons_apart_and_inside_its_panel()
    {
        Open("btn_exit");
        var panel = Host.Node("ui_confirm/panel");
        string[] parts = ["heading", "txt_info", "btn_yes", "btn_close"];
        foreach (var part in parts)
        {
            var node = Host.Node("ui_confirm/panel/" + part);
            Assert.True(Inside(node, panel), part + " is not inside the dialog");
            // A part is not compared with itself, since a box always overlaps itself.
            foreach (var other in parts)
                if (other != part) Assert.False(NodeBoxes.Overlap(node, Host.Node("ui_confirm/panel/" + other)), part + " overlaps " + other);
        }
    }

    /// <summary>
    /// Compares edges worked out from centre and size, with touching edges counted as inside and no
    /// tolerance. A panel centred at 100 and 80 wide spans 60 to 140, so a node centred at 70 and
    /// 20 wide just fits.
    /// </summary>
    private static bool Inside(Node node, Node panel)
    {
        var min = node.WorldCentre - node.WorldSize / 2;
        var max = node.WorldCentre + node.WorldSize / 2;
        var pmin = panel.WorldCentre - panel.WorldSize / 2;
        var pmax = panel.WorldCentre + panel.WorldSize / 2;
        return min.X >= pmin.X && min.Y >= pmin.Y && max.X <= pmax.X && max.Y <= pmax.Y;
    }
}
