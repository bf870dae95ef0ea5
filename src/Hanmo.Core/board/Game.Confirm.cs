using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo;

// The board's presses that cannot be taken back ask once first: the restart that wipes the
// character, and the quit. Cancelling, by its button, Enter or Escape, leaves all as it was.
public partial class Game
{
    public Confirmation confirm = null!;

    public Node ui_confirm => confirm.Veil;

    public const string RestartQuestion = "重新开始将抹去这个人物和他的全部进度，战绩仍会保留。确定重新开始吗？";
    public const string QuitQuestion = "确定退出游戏吗？进度已随时保存。";

    /// <summary>The result panel's restart: asks, then wipes and goes back to creation.</summary>
    public void btnAsk_restart() => Ask(RestartQuestion, "重新开始", btnBattle_restart);

    /// <summary>The board's quit: asks, then quits.</summary>
    public void btnAsk_exit() => Ask(QuitQuestion, "退出", btnEixt);

    private void Ask(string question, string confirmCaption, Action onConfirmed) => confirm.Ask(question, confirmCaption, onConfirmed);
}
