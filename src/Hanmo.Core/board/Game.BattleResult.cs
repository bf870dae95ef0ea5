using Hanmo.Platform;

namespace Hanmo;

// After the fight: the result panel, and for a loss the restart or the revival.
public partial class Game
{
    private const int ReviveGain = 5;

    /// <summary>The result panel's heading, and the one it wears when the boss has just fallen.</summary>
    public const string ResultHeading = "战果";
    public const string BossFallenHeading = "首领伏诛";

    /// <summary>Said beside the battle's heading as the revived battle opens.</summary>
    public const string ReviveLine = "六项属性各 + 5";

    public const string RestartQuestion = "重新开始将抹去这个人物和他的全部进度，战绩仍会保留。确定重新开始吗？";

    public void makeResult()
    {
        as_battle.Play();
        var ok = ui_result.Child("btn_ok");
        var restart = ui_result.Child("btn_restart");
        var relive = ui_result.Child("btn_relive");
        var info = ui_result.Child("txt_info");
        var why = ui_result.Child("txt_why");
        ok.Hide();
        restart.Hide();
        relive.Hide();
        info.Hide();
        why.Hide();
        ui_result.Child("heading").Label!.Text = game_win == 10 && battle_index == BossRecord ? BossFallenHeading : ResultHeading;
        var picture = ui_result.Child("img_result").Image!;
        if (game_win == 10)
        {
            picture.SetSprite("game/img_win");
            info.Label!.Text = "修为 + " + Num(battle_data[6][battle_index]);
            info.Show();
            ok.Show();
            showInser(PromoPlacement.BattleWon);
        }
        if (game_win == 11)
        {
            picture.SetSprite("game/img_lose");
            restart.Show();
            relive.Show();
            why.Label!.Text = last_odds.Reason;
            why.Show();
        }
        ui_result.Show();
    }

    /// <summary>Back to the board, or to the victory screen after the boss's fall.</summary>
    public void btnResult_ok()
    {
        ui_result.Hide();
        ShowVictoryIfDue();
    }

    /// <summary>The result panel's restart asks once first, since it wipes the character.</summary>
    public void btnAsk_restart() => view.Ask(RestartQuestion, "重新开始", btnBattle_restart);

    /// <summary>Wipes the character and its progress and goes back to creation.</summary>
    public void btnBattle_restart()
    {
        resetSave();
        Engine.Require.LoadScene("Menu");
    }

    public void btnBattle_relive()
    {
        video_index = 1;
        ShowFreeVideo();
    }

    /// <summary>A finished revival video: five more in every attribute and the same battle again.</summary>
    internal void Relive()
    {
        if (!TablesReady(BattleTableOk)) return;
        for (var i = 0; i < Menu.ATTRIBUTE_NUM; i++) addValue(i, ReviveGain);
        ui_result.Hide();
        OpenBattle();
        view.Said(ui_battle.Child("heading"), ReviveLine, gain: true);
    }
}
