using Hanmo.Platform;

namespace Hanmo;

// The board's own buttons beside the dice: the skill book, the character sheet, the boss, the
// road onward and the quit.
public partial class Game
{
    /// <summary>The question put before a press that cannot be taken back, as a dialog of its own.</summary>
    public Node ui_confirm = null!;

    public const string QuitQuestion = "确定退出游戏吗？进度已随时保存。";

    /// <summary>The board's skill button: an advert first, then the book.</summary>
    public void btnSkill()
    {
        showInser(PromoPlacement.SkillBook);
        as_btn.Play();
        Skill.share()!.open();
    }

    public void btnZZ()
    {
        showInser(PromoPlacement.Summary);
        ui_zz.Child("txt_info").Label!.Text = Menu.getStrZZ();
        view.SheetOpened(ui_zz.Child("panel"));
        ui_zz.Show();
    }

    public void btnZZ_close() => ui_zz.Hide();

    public void btnBoss()
    {
        battle_index = BossRecord;
        makeBattle();
    }

    public void btnNext() => makeTS("江湖险恶，再多锻炼一下吧！");

    /// <summary>The board's quit asks once first; cancelling, by its button, Enter or Escape, leaves all as it was.</summary>
    public void btnAsk_exit() => view.Ask(QuitQuestion, "退出", btnEixt);

    /// <summary>Quits at once: every change is already saved.</summary>
    public void btnEixt() => Engine.Require.Quit();
}
