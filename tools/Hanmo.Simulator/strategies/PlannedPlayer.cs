namespace Hanmo.Simulator.Strategies;

/// <summary>
/// A player with a plan: walks through creation and the board's panels as a person would, and
/// leaves the choices that make a style of play to the class that derives from it.
/// </summary>
public abstract class PlannedPlayer(Random whims) : IStrategy
{
    // The numbered buttons by their paths, made once: the screen knows a path it has seen by its reference.
    private static readonly string[] BackgroundButtons = Numbered("ui_bj/btn_bj", Menu.BJ_MONEY.Length);
    private static readonly string[] StanceButtons = Numbered("ui_xg/btn_xg", Menu.xg_open.Length);
    private static readonly string[] RoleButtons = Numbered("ui_role/btn_role", Menu.role_open.Length);
    private static readonly string[] TalentButtons = Numbered("ui_tf/btn_s", Menu.ATTRIBUTE_NUM);
    private static readonly string[] MasterButtons = Numbered("ui_gao_ren/btn", 2);
    private static readonly string[] SkillButtons = Numbered("skill_layer/btn_skill", Game.SKILL_NUM);

    private bool _rolePicked;
    private bool _stancePicked;
    private bool _backgroundPicked;
    private bool _abilityTried;
    private bool _boxTried;
    private int[]? _talents;
    private int _talentSelected;
    private int _skillSelected = -1;
    private int _revivals;

    /// <summary>The background to confirm, 0 to 5.</summary>
    protected abstract int Background();

    /// <summary>Talent levels to buy with the points on offer.</summary>
    protected abstract int[] Talents(int points);

    /// <summary>Master record on the panel; returns choice 0 or 1.</summary>
    protected abstract int MasterChoice(int record);

    /// <summary>The skill to level up or master now, or null to leave the book.</summary>
    protected abstract int? NextSkill();

    protected abstract bool FightsBoss();

    /// <summary>Whether to answer a lost battle with the revival video, having revived for it this many times.</summary>
    protected virtual bool Revives(int revivalsSoFar) => false;

    public string Choose(Screen s)
    {
        if (s.Can("ui_ts/btn_close")) return "ui_ts/btn_close";
        return s.Host.Scene.Name == "Menu" ? Creation(s) : Board(s);
    }

    /// <summary>Answers the creation screen on top, the last one shown.</summary>
    private string Creation(Screen s)
    {
        switch (CreationScreens.InOrder.LastOrDefault(s.Shows))
        {
            case CreationScreens.End:
                return "ui_end/btn_game";
            case CreationScreens.AbilityResult:
                return "ui_yi_neng1/btn_continue";
            case CreationScreens.AbilityOffer:
                if (_abilityTried) return "ui_yi_neng0/btn_decline";
                _abilityTried = true;
                return "ui_yi_neng0/btn_watch";
            case CreationScreens.Talents:
                return Talent();
            case CreationScreens.Background:
                return Pick(ref _backgroundPicked, BackgroundButtons[Background()], "ui_bj/btn_bj_ok");
            case CreationScreens.Stance:
                return Pick(ref _stancePicked, StanceButtons[OpenOne(Menu.xg_open)], "ui_xg/btn_xg_ok");
            case CreationScreens.Role:
                return Pick(ref _rolePicked, RoleButtons[OpenOne(Menu.role_open)], "ui_role/btn_ok");
            default:
                return "btn_start";
        }
    }

    private static string[] Numbered(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => string.Intern(prefix + i)).ToArray();

    private static string Pick(ref bool picked, string choice, string confirm)
    {
        if (picked) return confirm;
        picked = true;
        return choice;
    }

    private int OpenOne(int[] open)
    {
        var choices = Enumerable.Range(0, open.Length).Where(i => open[i] == 1).ToArray();
        return choices[whims.Next(choices.Length)];
    }

    private string Talent()
    {
        _talents ??= Talents(Menu.point_num);
        for (var t = 0; t < _talents.Length && Menu.point_num >= 1; t++)
        {
            if (Menu.tf_level[t] >= _talents[t]) continue;
            if (_talentSelected == t) return "ui_tf/btn_up";
            _talentSelected = t;
            return TalentButtons[t];
        }
        return "ui_tf/btn_complete";
    }

    private string Board(Screen s)
    {
        if (s.Can("ui_result/btn_ok"))
        {
            _revivals = 0;
            return "ui_result/btn_ok";
        }
        // A lost battle ends the game unless the player watches the revival video.
        if (s.Can("ui_result/btn_relive") && Revives(_revivals))
        {
            _revivals++;
            return "ui_result/btn_relive";
        }
        if (s.Can("ui_result/btn_restart")) return "ui_result/btn_restart";
        if (s.Can("ui_battle/btn_fight")) return "ui_battle/btn_fight";
        if (s.Can("ui_get/btn_close")) return "ui_get/btn_close";
        if (s.Can("ui_gao_ren/btn0"))
            return MasterButtons[MasterChoice(Game.master_info.IndexOf(s.Host.Text("ui_gao_ren/txt_info")))];
        if (s.Can("ui_luck/btn_ok")) return "ui_luck/btn_ok";
        if (s.Can("ui_qi_yu/btn_open"))
        {
            // The box opens by video; when none comes, leave it.
            if (_boxTried) return "ui_qi_yu/btn_close";
            _boxTried = true;
            return "ui_qi_yu/btn_open";
        }
        _boxTried = false;
        if (s.Can("up_layer/btn_up"))
            return NextSkill() == _skillSelected ? "up_layer/btn_up" : "up_layer/btn_close";
        if (s.Can("skill_layer/btn_close"))
        {
            var next = NextSkill();
            if (next == null) return "skill_layer/btn_close";
            _skillSelected = next.Value;
            return SkillButtons[next.Value];
        }
        if (NextSkill() != null) return "btn_skill";
        if (s.Can("sp_boss/btn_boss") && FightsBoss()) return "sp_boss/btn_boss";
        return "btn_move";
    }
}
