/*
 * Runs the board with scripted adverts whose interstitials load successfully, and reads the
 * recorded calls to see when one was asked for and under which placement. Order is tested from
 * inside the advert's own callback, which captures the screen and sound log at the moment of
 * showing.
 */
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Board;

using Menu = Hanmo.Menu;

/// <summary>Where the board asks for an interstitial: before the book or the summary opens, and after a won battle only.</summary>
public class BoardAdvertTests : GameTest
{
    private static (HeadlessHost Host, ScriptedAdverts Adverts) Board()
    {
        var adverts = new ScriptedAdverts { InterstitialLoads = LoadOutcome.Succeed };
        var host = new HeadlessHost(new MemorySettings(), new ScriptedRandom(), "Game", SpriteFolder.Path,
            _ => adverts.Services);
        host.RunFrames(3);
        EventsTables.FillAll();
        return (host, adverts);
    }

    [Theory]
    [InlineData("btn_skill", "skill_layer", "skill_layer/btn_skill0/txt_name", "skill_book")]
    [InlineData("btn_zz", "ui_zz", "ui_zz/txt_info", "summary")]
    public void The_advert_comes_before_the_click_and_the_panel(string button, string panel, string text, string placement)
    {
        var (host, adverts) = Board();
        var seen = new List<string>();
        // Captures panel visibility, sound count and text while the advert is up. The expected
        // single entry means it was shown once, with the panel still hidden, its text empty and no
        // click sound played yet.
        adverts.InterstitialShown = () =>
            seen.Add($"{host.IsShown(panel)} {host.Engine.SoundLog.Count} '{host.Text(text)}'");
        var sounds = host.Engine.SoundLog.Count;

        host.Click(button);

        Assert.Equal([$"False {sounds} ''"], seen);
        Assert.Equal("interstitial1.show " + placement, adverts.Calls[^1]);
        Assert.True(host.IsShown(panel));
        Assert.NotEqual("", host.Text(text));
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(0, false)]
    public void Only_a_won_battle_asks_for_an_advert(int force, bool advert)
    {
        var (host, adverts) = Board();
        // A first attribute of 20 is enough to win this battle, and 0 loses it.
        Menu.role_value[0] = force;
        host.Controller<Game>().makeBattle();
        // Marked after the battle opens, so only calls caused by the fight click are compared.
        var mark = adverts.Calls.Count;

        host.Click("ui_battle/btn_fight");

        Assert.True(host.IsShown("ui_result"));
        Assert.Equal(advert ? ["interstitial1.show battle_won"] : [], adverts.CallsSince(mark));
    }
}
