using Hanmo.Platform;

namespace Hanmo;

/// <summary>One skill's button in the book: its picture, its level and the mastered seal.</summary>
public sealed class BtnSkill : Controller
{
    /// <summary>The skill this button shows, 0 to 4.</summary>
    public int btn_index;

    /// <summary>Redraws the button from the skill's state; a locked skill cannot be pressed.</summary>
    public void refrushUI()
    {
        var i = btn_index;
        var txtLv = Owner.Child("txt_lv");
        var imgRead = Owner.Child("img_read");
        Game.share()!.view.SkillDrawn(Owner, i);
        txtLv.Hide();
        imgRead.Hide();
        if (Game.skill_open[i] != 1)
        {
            Owner.Image!.SetSprite("game/img_skill_no");
            Owner.Button!.Interactable = false;
            return;
        }
        Owner.Image!.SetSprite("game/img_skill" + i);
        Owner.Button!.Interactable = true;
        txtLv.Label!.Text = "Lv." + Game.Num(Game.skill_lv[i]);
        txtLv.Show();
        if (Game.skill_read[i] == 1) imgRead.Show();
    }

    public void btnSkill() => Skill.share()!.btnPress(btn_index);
}
