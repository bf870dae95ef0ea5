/*
 * Plays turns of luck on the board and checks the attribute, the saved value, the reward line with
 * its colour, and the sounds. Luck queues the record, opens the panel and confirms it, which
 * leaves ui_get open for the test to read and close. The tests run several events in a row because
 * the reward line is shared, so the red or the text of one event could carry over into the next.
 */
using Hanmo.Platform;

namespace Hanmo.Tests.Board;

using Menu = Hanmo.Menu;

public class EventsLuckTests : EventsBoardTest
{
    /// <summary>
    /// Draws the given record and confirms it. The range (0, 7) matches the seven luck records, and
    /// sounds are marked after the panel opens, so Sounds() starts with the button press.
    /// </summary>
    private void Luck(int record)
    {
        Random.Enqueue(record);
        Board.makeLuck();
        Assert.Equal((0, 7), Random.Asked[^1]);
        Assert.Equal("运势" + record, Host.Text("ui_luck/txt_info"));
        MarkSounds();
        Host.Click("ui_luck/btn_ok");
        Assert.False(Host.IsShown("ui_luck"));
    }

    [Fact]
    public void Loss_stops_at_zero_shows_the_full_amount_in_red_and_later_gains_keep_the_scene_colour()
    {
        StartBoard();
        var sceneColour = ColourOf("ui_get/txt_info2");
        SetAttributes(30, 0, 5, 0, 0, 0);

        // Record 1 costs 20 charm but only 5 is there: the value stops at 0 while the line still
        // names 20.
        Luck(1);
        Assert.Equal(0, Menu.role_value[2]);
        Assert.Equal([("role_value2", 0)], Host.Settings.Writes);
        Assert.Equal("魅力 - 20", Host.Text("ui_get/txt_info2"));
        Assert.Equal(new Rgba(255, 0, 0, 255), ColourOf("ui_get/txt_info2"));
        Assert.Equal(["as_btn", "as_get_no"], Sounds());
        Host.Click("ui_get/btn_close");

        Luck(0);
        Assert.Equal(34, Menu.role_value[0]);
        Assert.Equal("武力 + 4", Host.Text("ui_get/txt_info2"));
        Assert.Equal(sceneColour, ColourOf("ui_get/txt_info2"));
        Assert.Equal(["as_btn", "as_get"], Sounds());
        Assert.NotEqual(new Rgba(255, 0, 0, 255), sceneColour);
    }

    [Fact]
    public void Master_gift_after_a_loss_is_drawn_in_the_scene_colour()
    {
        StartBoard();
        var sceneColour = ColourOf("ui_get/txt_info2");
        // The loss turns the shared line red first; without it the colour check at the end would
        // prove nothing.
        Luck(1);
        Host.Click("ui_get/btn_close");
        Random.Enqueue(0);
        Board.makeGaoRen();

        Host.Click("ui_gao_ren/btn1");

        Assert.Equal("修为 + 10", Host.Text("ui_get/txt_info2"));
        Assert.Equal(sceneColour, ColourOf("ui_get/txt_info2"));
    }

    [Theory]
    [InlineData(2, 1, 5)]
    [InlineData(-1, 9, 5)]
    public void Luck_of_an_unknown_kind_changes_nothing_and_says_nothing(int kind, int attribute, int amount)
    {
        StartBoard();
        SetAttributes(8, 8, 8, 8, 8, 8);
        // An ordinary gain first leaves "武力 + 4" in the reward line, so the empty text expected
        // later shows that the line was rewritten.
        Luck(0);
        Host.Click("ui_get/btn_close");
        EventsTables.SetLuck(5, kind, attribute, amount);
        Host.Settings.ClearWrites();

        Luck(5);

        // Force is skipped because the first turn of luck already raised it from 8 to 12.
        Assert.All(Menu.role_value.Skip(1), v => Assert.Equal(8, v));
        Assert.Empty(Host.Settings.Writes);
        Assert.Equal("", Host.Text("ui_get/txt_info2"));
        Assert.Equal(["as_btn"], Sounds());
        Assert.True(Host.IsShown("ui_get"));
    }
}
