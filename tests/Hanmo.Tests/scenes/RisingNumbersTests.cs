/*
 * Drives a started board through events that change its status numbers and reads the notes that
 * rise under ui_rise. The tests of changes let the status settle first, set off one event, run two
 * frames so the status can notice it, and then read the notes. The others check that loaded values
 * raise nothing and that the lap banner comes and goes with its text. Scripted random draws choose
 * which outcome an event has.
 */
using Hanmo.Platform;
using Hanmo.Scenes;
using Hanmo.Tests.Board;

namespace Hanmo.Tests.Scenes;

/// <summary>
/// A change of a status number rises by it as "+5" or "-3", whatever on the board made it, and
/// nothing rises for a number that did not move.
/// </summary>
public class RisingNumbersTests : EventsBoardTest
{
    /// <summary>The shown notes as "status label=text", in label order.</summary>
    private string Notes() =>
        string.Join("|", Host.Node("ui_rise").Children.Where(n => n.Shown).OrderBy(n => n.Name, StringComparer.Ordinal)
            .Select(n => n.Name["rise_".Length..] + "=" + n.Label!.Text));

    /// <summary>Lets the status catch up with what the test set by hand, and lets any note go.</summary>
    private void Settle()
    {
        // The order matters: the two frames let the status see the new values and raise its notes,
        // and only then does the wait outlast them. Waiting first would leave those notes up for
        // the test to read.
        Host.RunFrames(2);
        Host.Advance(RisingNumbers.Life + 0.1);
    }

    /// <summary>
    /// Expected notes follow the ordinal order of the node names that Notes sorts by, so heading
    /// comes before txt1, and txt0 before txt_turn because '0' sorts below '_'.
    /// </summary>
    public static TheoryData<string, string> Causes() => new()
    {
        { "master's attribute", "txt1=+2" },
        { "master's cultivation", "txt0=+10" },
        { "luck that costs", "txt3=-20" },
        { "box of silver", "txt_money=+50" },
        { "battle pay", "txt0=+3" },
        { "lap end", "txt0=+1|txt_turn=+1" },
        { "revival", "heading=" + Game.ReviveLine + "|txt1=+5|txt2=+5|txt3=+5|txt4=+5|txt5=+5|txt6=+5" },
    };

    [Theory]
    [MemberData(nameof(Causes))]
    public void Each_change_rises_by_the_number_it_changes_and_gains_and_losses_differ_in_colour(string cause, string expected)
    {
        StartBoard(("turn_count", 1));
        // A charm of 30 can pay the whole 20 that bad luck takes, so that case rises by -20 and is
        // not cut short at zero.
        SetAttributes(30, 30, 30, 30, 30, 30);
        Settle();
        Assert.Equal("", Notes());

        switch (cause)
        {
            case "master's attribute":
            case "master's cultivation":
                // Both cases use the same draw; the button clicked decides whether txt1 or txt0
                // goes up.
                Random.Enqueue(0);
                Board.makeGaoRen();
                Host.Click(cause == "master's attribute" ? "ui_gao_ren/btn0" : "ui_gao_ren/btn1");
                break;
            case "luck that costs":
                Random.Enqueue(1);
                Board.makeLuck();
                Host.Click("ui_luck/btn_ok");
                break;
            case "box of silver":
                Array.Fill(Game.skill_open, 1);
                Board.openBox();
                break;
            case "battle pay":
                Board.battle_index = 0;
                Board.makeBattle();
                Host.Click("ui_battle/btn_fight");
                break;
            case "lap end":
                Board.spMove(100);
                break;
            default:
                Board.Relive();
                break;
        }
        Host.RunFrames(2);

        Assert.Equal(expected, Notes());
        // The revival's heading note is named rise_heading and carries words, not a signed number,
        // so the name filter keeps it out of the colour check.
        foreach (var note in Host.Node("ui_rise").Children.Where(n => n.Shown && n.Name.StartsWith("rise_txt", StringComparison.Ordinal)))
            Assert.Equal(note.Label!.Text.StartsWith('-') ? RisingNumbers.LossColour : RisingNumbers.GainColour, note.Label.Color);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_note_rises_fades_and_goes_after_a_second_and_a_half_at_every_speed(int speed)
    {
        StartBoard();
        Settle();
        Host.Engine.Speed = speed;
        var status = Host.Node("game_txt/txt0");

        Board.spMove(100);
        Host.RunFrames(2);
        var note = Host.Node("ui_rise/rise_txt0");
        var start = note.WorldCentre.Y;
        Assert.InRange(MathF.Abs(start - status.WorldCentre.Y), 0, status.Size.Y);
        Assert.True(note.WorldCentre.X > status.WorldCentre.X - status.Size.X / 2, "the note stands right of the text's start");
        // The waits are the same at speeds 1 and 2, so a note must last equally long at both:
        // still shown but faded after 1.2, gone by 1.55. Y grows downwards, so rising means a
        // smaller Y.
        Host.Advance(1.2);
        Assert.True(note.Shown);
        Assert.True(note.WorldCentre.Y < start - 20, "the note rises");
        Assert.InRange(note.Opacity, 0.05f, 0.6f);
        Host.Advance(0.35);

        Assert.False(note.Shown);
        Assert.False(Host.Engine.Busy);
    }

    /// <summary>
    /// The saved numbers are the status's first reading, not a change, so they must raise no note.
    /// </summary>
    [Fact]
    public void Nothing_rises_at_the_start_of_the_board_whatever_the_save_holds()
    {
        StartBoard(("power", 40), ("total_money", 900), ("turn_count", 3));
        Host.RunFrames(5);

        Assert.Equal("", Notes());
    }

    /// <summary>
    /// The loss is 20 and charm stops at 0: a charm of 5 gives up 5 and the note says so, a charm
    /// of 0 gives up nothing and no number rises, and a charm of 20 pays in full, so no note is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData(0, "魅力已是 0，没有再减。", "")]
    [InlineData(5, "魅力只减了 5，已减到 0。", "txt3=-5")]
    [InlineData(20, null, "txt3=-20")]
    public void A_loss_the_attribute_cannot_pay_says_what_it_took_and_the_status_rises_only_by_that(int charm,
        string? note, string rising)
    {
        StartBoard();
        SetAttributes(30, 30, charm, 30, 30, 30);
        Settle();

        Random.Enqueue(1);
        Board.makeLuck();
        Host.Click("ui_luck/btn_ok");
        Host.RunFrames(2);

        // The table's amount stays as the line the rules give; the note beside it says the rest.
        Assert.Equal("魅力 - 20", Host.Text("ui_get/txt_info2"));
        Assert.Equal(note, Host.IsShown("ui_get/txt_note") ? Host.Text("ui_get/txt_note") : null);
        Assert.Equal(rising, Notes());

        // The note belongs to that loss alone: the next report does not show it.
        Host.Click("ui_get/btn_close");
        // A draw of 0 leads to another outcome than the charm loss drawn with 1, so a note still
        // shown here would be left over from the first report.
        Random.Enqueue(0);
        Board.makeLuck();
        Host.Click("ui_luck/btn_ok");
        Assert.False(Host.IsShown("ui_get/txt_note"));
    }

    [Fact]
    public void The_lap_banner_says_what_the_lap_gave_and_goes_with_it()
    {
        StartBoard();

        Board.spMove(100);

        Assert.True(Host.IsShown("ui_next/next/gain_plate/txt_gain"));
        Assert.Equal(GameScene.LapGain, Host.Text("ui_next/next/gain_plate/txt_gain"));
        Host.Advance(2);
        Assert.False(Host.IsShown("ui_next"));
    }
}
