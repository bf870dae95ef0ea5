using Hanmo.Platform;

namespace Hanmo;

// The detail panel: what the next level-up or the mastery costs, and paying for it.
public partial class Skill
{
    private const string NotEnoughPower = "修为不足！";

    /// <summary>Column c of skill i's record: 0 attribute number, 1 gain, 2 cost at level 1, 3 cost growth, 4 mastery cost, 5 top level.</summary>
    private static int Col(int c, int i) => Game.skill_data[c][i];

    /// <summary>What skill i's next press costs at its present level.</summary>
    private static SkillPrice Price(int i) => new(Game.skill_lv[i], Col(5, i), Col(2, i), Col(3, i), Col(4, i));

    /// <summary>Recomputes the next level-up's cost and redraws the detail panel of the chosen skill.</summary>
    public void refrushSkill()
    {
        var i = select_index;
        var level = Game.skill_lv[i];
        var price = Price(i);
        need_power = price.LevelCost;
        up_layer.Child("txt_name").Label!.Text = Game.skill_name[i];
        up_layer.Child("txt_info").Label!.Text = "归属: " + str_type[Col(0, i) - 1];
        up_layer.Child("txt_lv").Label!.Text = "Lv. " + Game.Num(level) + " / " + Game.Num(Col(5, i));
        up_layer.Child("img_skill").Image!.SetSprite("game/img_skill" + i);
        var btnUp = up_layer.Child("btn_up");
        var txtUp = up_layer.Child("txt_up");
        var mastered = Game.skill_read[i] != 0;
        btnUp.SetShown(!mastered);
        txtUp.SetShown(!mastered);
        up_layer.Child("txt_success").SetShown(mastered);
        up_layer.Child("img_read").SetShown(mastered);
        var held = up_layer.Child("txt_power");
        var gain = up_layer.Child("txt_gain");
        held.SetShown(!mastered);
        gain.Label!.Text = mastered ? MasteredMeaning : "";
        if (mastered) return;
        var levelUp = price.LevelsUp;
        txtUp.Label!.Text = "消耗修为: " + Game.Num(price.Cost);
        btnUp.Image!.SetSprite(levelUp ? "game/btn_lvup" : "game/btn_read");
        // What the press buys, what the player holds to pay with, and whether it is enough.
        held.Label!.Text = "持有修为: " + Game.Num(Game.power);
        gain.Label.Text = levelUp ? NextLevelGain(i, level) : MasteryMeaning;
        btnUp.Button!.AtLimit = !price.PaidBy(Game.power);
    }

    /// <summary>What mastering is, said before it is bought: the skill is finished, and buys nothing more.</summary>
    public const string MasteryMeaning = "精通：此技能功成圆满，书中盖上精通之印；此后不再升级，也不再增加属性。";

    /// <summary>Said of a mastered skill.</summary>
    public const string MasteredMeaning = "此技能已功成圆满，不再升级。";

    /// <summary>"升至 Lv.3：武力 +5" for the next level of skill i, now at <paramref name="level"/>.</summary>
    private string NextLevelGain(int i, int level) =>
        "升至 Lv." + Game.Num(level + 1) + "：" + str_type[Col(0, i) - 1] + " +" + Game.Num(Col(1, i));

    /// <summary>Buys the next level, or mastery at the top level; each cost may be met exactly.</summary>
    public void btnLvUp()
    {
        var board = Board;
        board.as_btn.Play();
        if (!TableReady()) return;
        var i = select_index;
        var price = Price(i);
        var levelUp = price.LevelsUp;
        // A level-up costs what the panel showed, worked out as it opened on this skill.
        var cost = levelUp ? need_power : price.MasteryCost;
        if (Game.power < cost)
        {
            board.makeTS(NotEnoughPower);
            return;
        }
        (levelUp ? board.as_lvup : board.as_read).Play();
        Prefs.Together(() => Pay(i, cost, levelUp));
        refrushSkill();
        Announce(i, cost, levelUp);
    }

    /// <summary>What was just bought, said in the panel: the attribute gained by the level, and the cultivation paid.</summary>
    private void Announce(int i, int cost, bool levelUp)
    {
        var view = Board.view;
        if (levelUp)
            view.Said(up_layer.Child("txt_lv"), str_type[Col(0, i) - 1] + " + " + Game.Num(Col(1, i)), gain: true);
        var paidAt = up_layer.Child(levelUp ? "txt_up" : "txt_success");
        view.Said(paidAt, "修为 - " + Game.Num(cost), gain: false);
    }

    /// <summary>The cost and what it buys, stored as one step: a kill never keeps one without the other.</summary>
    private static void Pay(int i, int cost, bool levelUp)
    {
        Game.addPower(-cost);
        if (levelUp)
        {
            Game.addValue(Col(0, i) - 1, Col(1, i));
            Game.skill_lv[i] += 1;
            Prefs.Set(SaveKeys.SkillLv + i, Game.skill_lv[i]);
        }
        else
        {
            Game.skill_read[i] = 1;
            Prefs.Set(SaveKeys.SkillRead + i, 1);
        }
    }
}
