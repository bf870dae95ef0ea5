using Hanmo.Platform;

namespace Hanmo;

// The three gentle cells of the board: the treasure box, the master and the turn of luck. Each
// opens its dialog once the table it reads is there, and settles by applying what it brings,
// reporting it in the reward panel and putting its dialog away.
public partial class Game
{
    public void makeQY() => OpenEvent(ui_qi_yu, SkillTableOk, () => { });

    /// <summary>The box opens only through a rewarded video watched to the end.</summary>
    public void btnQY_open()
    {
        video_index = 0;
        ShowFreeVideo();
    }

    /// <summary>Unlocks one of the still locked skills at random, or pays 50 silver once all are open.</summary>
    public void openBox() => SettleEvent(ui_qi_yu, SkillTableOk, OpenTheBox);

    private (int Type, int Index) OpenTheBox()
    {
        skill_list.Clear();
        for (var i = 0; i < SKILL_NUM; i++)
            if (skill_open[i] == 0) skill_list.Add(i);
        skill_list = RandomSortList(skill_list);
        if (skill_list.Count > 0)
        {
            var s = skill_list[0];
            qy_index = s + 1;
            skill_open[s] = 1;
            skill_lv[s] = 1;
            Prefs.Set(SaveKeys.SkillOpen + s, 1);
            Prefs.Set(SaveKeys.SkillLv + s, 1);
            return (10, s);
        }
        qy_index = 0;
        addMoney(50);
        return (11, 0);
    }

    public void btnQY_close()
    {
        as_btn.Play();
        ui_qi_yu.Hide();
    }

    public void makeGaoRen() => OpenEvent(ui_gao_ren, MasterTableOk, DrawMaster);

    private void DrawMaster()
    {
        as_say.Play();
        gao_ren_index = EngineRandom.Range(0, MasterRecords);
        ui_gao_ren.Child("txt_info").Label!.Text = master_info[gao_ren_index];
        ui_gao_ren.Child("btn0/txt").Label!.Text = master_btn0[gao_ren_index];
        ui_gao_ren.Child("btn1/txt").Label!.Text = master_btn1[gao_ren_index];
        // Each offer says what it gives under the master's words, and again in its note.
        for (var choice = 0; choice < 2; choice++)
        {
            var offer = ui_gao_ren.Child("btn" + choice);
            offer.Tooltip = GiftNote(choice);
            offer.Child("txt_gain").Label!.Text = offer.Tooltip ?? "";
        }
    }

    /// <summary>Choice 0 or 1 of the master: an attribute, cultivation or all six attributes.</summary>
    public void btnGaoRen_btn(int index)
    {
        as_btn.Play();
        SettleEvent(ui_gao_ren, MasterTableOk, () =>
        {
            gao_ren_select_index = index;
            Prefs.Together(TakeMasterGift);
            return (20, 0);
        });
    }

    /// <summary>All six attributes of a gift are stored as one step.</summary>
    private void TakeMasterGift()
    {
        var (code, amount) = MasterChoice(gao_ren_select_index);
        if (code <= Rewards.AttributeCodeLast) addValue(code - 1, amount);
        else if (code == Rewards.PowerCode) addPower(amount);
        else if (code == Rewards.AllAttributesCode)
            for (var i = 0; i < Menu.ATTRIBUTE_NUM; i++) addValue(i, amount);
    }

    private (int Code, int Amount) MasterChoice(int choice) =>
        (master_data[2 * choice][gao_ren_index], master_data[2 * choice + 1][gao_ren_index]);

    /// <summary>What choice 0 or 1 of the present master gives; null for a code that gives nothing.</summary>
    private string? GiftNote(int choice)
    {
        var (code, amount) = MasterChoice(choice);
        var gift = Rewards.GiftLine(code, amount);
        return gift == "" ? null : "可得 " + gift;
    }

    public void makeLuck() => OpenEvent(ui_luck, LuckTableOk, () =>
    {
        luck_index = EngineRandom.Range(0, LuckRecords);
        ui_luck.Child("txt_info").Label!.Text = luck_info[luck_index];
    });

    /// <summary>Kind 0 gains, kind 1 loses the amount on one attribute; a loss stops at 0.</summary>
    public void btnLuck_ok()
    {
        as_btn.Play();
        SettleEvent(ui_luck, LuckTableOk, TakeLuck);
    }

    private (int Type, int Index) TakeLuck()
    {
        var (kind, attribute, amount) = LuckEvent();
        var before = IsAttribute(attribute) ? Menu.role_value[attribute - 1] : 0;
        if (kind == 1) addValue(attribute - 1, -amount);
        else if (kind == 0) addValue(attribute - 1, amount);
        luck_taken = IsAttribute(attribute) ? before - Menu.role_value[attribute - 1] : -1;
        return (21, 0);
    }

    private (int Kind, int Attribute, int Amount) LuckEvent() =>
        (luck_data[0][luck_index], luck_data[1][luck_index], luck_data[2][luck_index]);

    /// <summary>Shows an event's dialog, filled by <paramref name="fill"/>, once the table it reads is there.</summary>
    private void OpenEvent(Node dialog, bool tableOk, Action fill)
    {
        if (!TablesReady(tableOk)) return;
        fill();
        dialog.Show();
    }

    /// <summary>
    /// Applies what an event brings, once the table it reads is there (else the data tip closes
    /// its dialog), reports it in the reward panel by the type and index <paramref name="apply"/>
    /// gives, and puts the dialog away.
    /// </summary>
    private void SettleEvent(Node dialog, bool tableOk, Func<(int Type, int Index)> apply)
    {
        if (!TablesReady(tableOk, dialog)) return;
        var (type, index) = apply();
        makeGet(type, index);
        dialog.Hide();
    }
}
