using Hanmo.Hosting;
using Hanmo.Platform;

namespace Hanmo.Benchmarks;

/// <summary>
/// Plays one game the way a person would, by clicks on named nodes: makes a character, then
/// rolls and takes every event as it comes (opening boxes and watching videos, which end at
/// once), until a battle is lost or five laps are done.
/// </summary>
internal static class SimulatedPlayer
{
    private const int MaxRolls = 400;

    /// <summary>Buttons that take an open panel forward, tried in this order.</summary>
    private static readonly string[] Answers =
    [
        "ui_ts/btn_close", "ui_get/btn_close", "ui_qi_yu/btn_open", "ui_gao_ren/btn0",
        "ui_luck/btn_ok", "ui_battle/btn_fight", "ui_result/btn_ok",
    ];

    /// <summary>Returns the number of rolls made.</summary>
    public static int Play(int seed)
    {
        var host = Boards.Board(seed, "instant");
        var game = host.Controller<Game>();
        for (var rolls = 0; rolls < MaxRolls; rolls++)
        {
            if (Game.turn_count >= Game.MAX_TURN || Game.game_win == 11) return rolls;
            host.Click("btn_move");
            // The die lands after 0.8 s and each step takes 0.4 s.
            host.Advance(2.2);
            while (!game.show_move && Answer(host)) host.Advance(0.2);
            if (Game.game_win == 11) return rolls + 1;
        }
        throw new InvalidOperationException($"the game with seed {seed} did not end within {MaxRolls} rolls");
    }

    private static bool Answer(HeadlessHost host)
    {
        if (host.IsShown("ui_result/btn_restart")) return false;
        foreach (var path in Answers)
            if (host.Engine.CheckClick(path, out _) == ClickResult.Pressed)
            {
                host.Click(path);
                return true;
            }
        return false;
    }
}
