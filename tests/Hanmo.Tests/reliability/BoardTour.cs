using Hanmo.Hosting;
using Hanmo.Platform;

namespace Hanmo.Tests.Reliability;

/// <summary>
/// Opens every panel of a running board as a player would meet it: each kind of event and its
/// buttons, a battle (with a revival if it is lost), the boss, the summary and the skill book
/// with every skill that can be opened and its level-up. Finished videos pay at once. Records the
/// tip each step ends on, and closes it, so the next step starts on a clear board.
/// </summary>
internal sealed class BoardTour(HeadlessHost host)
{
    /// <summary>The tip shown at the end of each step, or null when none was.</summary>
    public Dictionary<string, string?> Tips { get; } = new();

    private Game Board => host.Controller<Game>();

    public BoardTour Run()
    {
        Step("box", () =>
        {
            Board.makeQY();
            PressIfShown("ui_qi_yu/btn_open");
            PressIfShown("ui_get/btn_close");
        });
        Step("master", () =>
        {
            Board.makeGaoRen();
            PressIfShown("ui_gao_ren/btn1");
            PressIfShown("ui_get/btn_close");
        });
        Step("luck", () =>
        {
            Board.makeLuck();
            PressIfShown("ui_luck/btn_ok");
            PressIfShown("ui_get/btn_close");
        });
        Step("battle", () =>
        {
            Board.randBattle();
            Board.makeBattle();
            Fight();
        });
        Step("boss", () =>
        {
            Board.btnBoss();
            Fight();
        });
        Step("summary", () =>
        {
            host.Click("btn_zz");
            PressIfShown("ui_zz/btn_close");
        });
        Step("book", () =>
        {
            host.Click("btn_skill");
            for (var i = 0; i < Game.SKILL_NUM; i++)
            {
                if (host.Engine.CheckClick("skill_layer/btn_skill" + i, out _) != ClickResult.Pressed) continue;
                host.Click("skill_layer/btn_skill" + i);
                PressIfShown("up_layer/btn_up");
                CloseTip();
                PressIfShown("up_layer/btn_close");
            }
            PressIfShown("skill_layer/btn_close");
        });
        return this;
    }

    /// <summary>Fights, and walks on from the victory screen if the boss fell.</summary>
    private void Fight()
    {
        PressIfShown("ui_battle/btn_fight");
        if (PressIfShown("ui_result/btn_ok"))
        {
            PressIfShown("ui_victory/btn_close");
            return;
        }
        if (!PressIfShown("ui_result/btn_relive")) return;
        PressIfShown("ui_battle/btn_fight");
        if (PressIfShown("ui_result/btn_ok")) PressIfShown("ui_victory/btn_close");
        // A second loss leaves the restart, which would wipe the save the tour is looking at.
        host.Node("ui_result").Hide();
    }

    private void Step(string name, Action open)
    {
        open();
        host.RunFrames(2);
        Tips[name] = host.IsShown("ui_ts") ? host.Text("ui_ts/txt_info") : null;
        CloseTip();
    }

    private void CloseTip()
    {
        if (host.IsShown("ui_ts")) host.Click("ui_ts/btn_close");
    }

    private bool PressIfShown(string path)
    {
        if (host.Engine.CheckClick(path, out _) != ClickResult.Pressed) return false;
        host.Click(path);
        // A video answers on the next frame.
        host.RunFrames(2);
        return true;
    }
}
