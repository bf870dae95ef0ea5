using Hanmo.Platform;

namespace Hanmo;

/// <summary>
/// The skill book of the board: the book of the five skills and the detail panel of the chosen
/// one, where cultivation buys levels and, at the top level, mastery.
/// </summary>
public partial class Skill : Controller
{
    private const int Columns = 6;
    private static Skill? instance;

    public Node skill_layer = null!;
    public Node up_layer = null!;
    public Node[] btn_skill = new Node[Game.SKILL_NUM];
    private BtnSkill[]? _buttons;
    public int select_index;
    public int need_power;
    public readonly string[] str_type = [.. Game.AttributeNames];

    /// <summary>The live skill book.</summary>
    public static Skill? share() => instance;

    private static Game Board => Game.share()!;

    protected internal override void OnCreated() => instance = this;

    /// <summary>As a fresh process has it: no skill book yet.</summary>
    internal static void ResetInstance() => instance = null;

    protected internal override void OnActivated()
    {
        skill_layer.Hide();
        up_layer.Hide();
        select_index = 0;
    }

    protected internal override void OnDisposed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Redraws every skill button and shows the book.</summary>
    public void open()
    {
        if (!TableReady()) return;
        LevelsWithinTop();
        RedrawButtons();
        for (var i = 0; i < Game.SKILL_NUM; i++)
            btn_skill[i].Child("txt_name").Label!.Text = Game.skill_name[i];
        skill_layer.Show();
    }

    public void btnClose()
    {
        Board.as_btn.Play();
        skill_layer.Hide();
    }

    /// <summary>Chooses a skill and opens its detail panel.</summary>
    public void btnPress(int index)
    {
        GameLog.Info(Game.Num(index));
        Board.as_btn.Play();
        if (!TableReady()) return;
        select_index = index;
        refrushSkill();
        up_layer.Show();
    }

    /// <summary>The book's buttons only catch up with a level-up or mastery here, as the detail panel closes.</summary>
    public void btnUp_close()
    {
        Board.as_btn.Play();
        RedrawButtons();
        up_layer.Hide();
    }

    /// <summary>
    /// A saved level above the skill's top (a damaged save) counts as the top, as the save's other
    /// values are brought into their range: logged once, kept in the store until the game writes it.
    /// </summary>
    private static void LevelsWithinTop()
    {
        for (var i = 0; i < Game.SKILL_NUM; i++)
        {
            var top = Game.skill_data[5][i];
            if (Game.skill_lv[i] <= top || top < 1) continue;
            GameLog.Warning($"saved {SaveKeys.SkillLv}{i} = {Game.skill_lv[i]} is above the skill's top level {top}; using {top}");
            Game.skill_lv[i] = top;
        }
    }

    private void RedrawButtons()
    {
        // The book's buttons stay the same for the life of the scene: found the first time.
        _buttons ??= btn_skill.Select(ButtonOn).ToArray();
        foreach (var button in _buttons) button.refrushUI();
    }

    private BtnSkill ButtonOn(Node node) => Scene.Controllers.OfType<BtnSkill>().First(b => b.Owner == node);

    /// <summary>
    /// The skill table arrives after the board starts and may fail, come short or name an
    /// attribute that does not exist: then the player is told to re-enter instead of the book
    /// reading records that are not there.
    /// </summary>
    private static bool TableReady() =>
        Board.TablesReady(TableCheck.Has("skill_data", Game.skill_name, Game.skill_data, Game.SKILL_NUM, Columns) && AttributesValid());

    private static bool AttributesValid()
    {
        for (var i = 0; i < Game.SKILL_NUM; i++)
            if (!TableCheck.NamesAttribute("skill_data", i, "attribute", Game.skill_data[0][i])) return false;
        return true;
    }
}
