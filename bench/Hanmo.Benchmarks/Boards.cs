using Hanmo.Hosting;
using Hanmo.Platform;

namespace Hanmo.Benchmarks;

/// <summary>Headless games the benchmarks start from: a fresh menu, and the board of a finished character.</summary>
internal static class Boards
{
    /// <summary>The quickest character: one talent level, no special ability.</summary>
    public static readonly string[] MakeCharacter =
    [
        "btn_start", "ui_role/btn_ok", "ui_xg/btn_xg_ok", "ui_bj/btn_bj_ok",
        "ui_tf/btn_up", "ui_tf/btn_complete", "ui_yi_neng0/btn_decline", "ui_end/btn_game",
    ];

    public static HeadlessHost Menu(int seed = 1, string adverts = "none")
    {
        GameState.ResetAll();
        var host = new HeadlessHost(random: new SeededRandom(seed), adverts: e => LocalAdverts.Create(adverts, e));
        host.Advance(0.1);
        return host;
    }

    /// <summary>The board after a character is made by clicks, with the data tables loaded.</summary>
    public static HeadlessHost Board(int seed = 1, string adverts = "none")
    {
        var host = Menu(seed, adverts);
        foreach (var path in MakeCharacter)
        {
            host.Click(path);
            host.Advance(0.1);
        }
        host.Advance(0.5);
        if (host.Scene.Name != "Game") throw new InvalidOperationException("the character did not reach the board");
        return host;
    }
}
