using Hanmo.Platform;

namespace Hanmo;

// The ending: once the boss has fallen, the character's victory screen, shown once. The player
// may walk on as before or begin a new character with the same wipe as a lost battle's restart.
public partial class Game
{
    public Node ui_victory = null!;

    public const string NewCharacterQuestion = "开始新的人物将抹去这个人物和他的全部进度，战绩仍会保留。确定开始新的人物吗？";

    /// <summary>The line under the sheet: laps walked, battles won and lost, and cultivation held.</summary>
    public static string VictoryStats(int laps, int won, int lost, int power) =>
        $"走过 {laps} 圈 · 胜 {won} 战 · 败 {lost} 战 · 修为 {power}";

    /// <summary>Battles this character lost: every fight is counted, the wins apart.</summary>
    private static int BattlesLost => Math.Max(0, battle_count - Journey.Won);

    private void ShowVictoryIfDue()
    {
        if (!Journey.VictoryDueNow) return;
        Journey.VictorySeen();
        ui_victory.Child("txt_info").Label!.Text = Menu.getStrZZ();
        view.SheetOpened(ui_victory.Child("panel"));
        ui_victory.Child("txt_stats").Label!.Text = VictoryStats(Journey.Laps, Journey.Won, BattlesLost, power);
        as_win.Play();
        ui_victory.Show();
    }

    /// <summary>Walk on: the board stays as the rules leave it after the boss.</summary>
    public void btnVictory_continue()
    {
        as_btn.Play();
        ui_victory.Hide();
    }

    /// <summary>A new character: asks, then wipes as a lost battle's restart does.</summary>
    public void btnVictory_new() => view.Ask(NewCharacterQuestion, "新的人物", btnBattle_restart);
}
