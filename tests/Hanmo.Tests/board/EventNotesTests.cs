using Hanmo.Platform;

namespace Hanmo.Tests.Board;

/// <summary>A master's offers say what each gives before it is taken; a costly turn of luck is reported as a loss.</summary>
public class EventNotesTests : EventsBoardTest
{
    [Theory]
    [InlineData(0, 1, 2, 50, 10, "可得 武力 + 2", "可得 修为 + 10")]
    [InlineData(3, 100, 3, 6, 7, "可得 全属性 + 3", "可得 杂艺 + 7")]
    [InlineData(4, 77, 1, 2, 5, null, "可得 智力 + 5")]
    public void Each_offer_shows_its_gift_under_its_caption_and_notes_it_on_hover_and_on_focus(int record, int code0, int amount0, int code1, int amount1,
        string? note0, string? note1)
    {
        StartBoard();
        EventsTables.SetMaster(record, code0, amount0, code1, amount1);
        Random.Enqueue(record);

        Board.makeGaoRen();

        var offers = new[] { Host.Node("ui_gao_ren/btn0"), Host.Node("ui_gao_ren/btn1") };
        Assert.Equal([note0, note1], offers.Select(o => o.Tooltip));
        // The gift stands on the offer itself, on a line of its own under the master's words, inside the button.
        Assert.Equal([note0 ?? "", note1 ?? ""], offers.Select(o => o.Child("txt_gain").Label!.Text));
        foreach (var offer in offers)
        {
            var caption = offer.Child("txt");
            var gain = offer.Child("txt_gain");
            Assert.True(gain.WorldCentre.Y - caption.WorldCentre.Y >= (gain.WorldSize.Y + caption.WorldSize.Y) / 2 - 0.5f);
            Assert.InRange(gain.WorldCentre.Y + gain.WorldSize.Y / 2, 0, offer.WorldCentre.Y + offer.WorldSize.Y / 2 + 0.5f);
        }
        // The pointer resting on an offer finds its note, and so does the keyboard's focus.
        Assert.Same(offers[1], TooltipLookup.At(Host.Engine, offers[1].WorldCentre));
        Host.PressKey(GameKey.Tab);
        Host.PressKey(GameKey.Tab);
        Assert.Contains(Host.Engine.Keyboard.Focused, offers);
        Assert.NotNull(Host.Engine.Keyboard.Focused!.Tooltip);
    }

    [Fact]
    public void A_costly_turn_of_luck_is_titled_a_loss_and_the_next_gain_a_gain_again()
    {
        StartBoard();
        SetAttributes(10, 10, 10, 10, 10, 10);
        // Record 1 costs 20 charm. The character has only 10, yet the panel still reports the full
        // 20.
        Random.Enqueue(1);
        Board.makeLuck();
        Host.Click("ui_luck/btn_ok");

        Assert.Equal(Game.LossHeading, Host.Text("ui_get/heading"));
        Assert.Equal(Game.LossClose, Host.Text("ui_get/btn_close/txt"));
        Assert.Equal("魅力 - 20", Host.Text("ui_get/txt_info2"));
        Host.Click("ui_get/btn_close");

        // Record 0 is a gain, so the loss heading and close text must not linger on the shared
        // panel.
        Random.Enqueue(0);
        Board.makeLuck();
        Host.Click("ui_luck/btn_ok");
        Assert.Equal(Game.GainHeading, Host.Text("ui_get/heading"));
        Assert.Equal(Game.GainClose, Host.Text("ui_get/btn_close/txt"));
        Host.Click("ui_get/btn_close");

        Random.Enqueue(2);
        Board.makeGaoRen();
        Host.Click("ui_gao_ren/btn0");
        Assert.Equal(Game.GainHeading, Host.Text("ui_get/heading"));
    }
}
