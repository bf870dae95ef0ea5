using Hanmo.Platform;

namespace Hanmo;

/// <summary>The controller of the board scene "Game": start-up, board, status display and tip box.</summary>
public partial class Game : PromoController
{
    private static readonly string TurnSuffix = " / " + MAX_TURN;
    private static Game? instance;

    /// <summary>The cultivation last shown to the records, so that they are looked at only when it moves.</summary>
    private int _powerNoted = -1;

    /// <summary>The status display's labels, found by name at the first redraw.</summary>
    private StatusLine[]? _status;

    /// <summary>The scene's side of what the board shows: notes, marks and the colours of the odds.</summary>
    internal IBoardView view = null!;

    public Node ui_move = null!;
    public Node ui_next = null!;
    public Node ui_qi_yu = null!;
    public Node ui_gao_ren = null!;
    public Node ui_luck = null!;
    public Node ui_battle = null!;
    public Node ui_result = null!;
    public Node ui_zz = null!;
    public Node ui_ts = null!;
    public Node ui_get = null!;
    public Node sp_boss = null!;
    public Node img_boss_ts = null!;
    public Node btn_next = null!;
    public Node game_txt = null!;
    public LabelPart txt_money = null!;
    public LabelPart txt_turn = null!;
    internal bool show_move;
    internal int start_move;
    public Node[] sp_pos = new Node[CELL_NUM];
    public Node sp_role = null!;
    public int[] place_index = new int[CELL_NUM];
    internal int qy_index;
    internal int gao_ren_select_index;
    internal int gao_ren_index;
    internal int luck_index;
    internal int battle_index;
    public List<int> skill_list = new();
    public AudioSource as_btn = null!;
    public AudioSource as_lvup = null!;
    public AudioSource as_read = null!;
    public AudioSource as_move = null!;
    public AudioSource as_next = null!;
    public AudioSource as_get = null!;
    public AudioSource as_say = null!;
    public AudioSource as_get_no = null!;
    public AudioSource as_show = null!;
    public AudioSource as_battle = null!;
    public AudioSource as_win = null!;
    public AudioSource as_lose = null!;

    /// <summary>The live board controller.</summary>
    public static Game? share() => instance;

    protected internal override void OnCreated()
    {
        Engine.Require.TargetFrameRate = 60;
        instance = this;
        InitAdverts();
        // Timelines and glides of the engine need no set-up of their own.
        readCSV();
    }

    protected internal override void OnActivated()
    {
        LoadProgress();
        _powerNoted = -1;
        start_move = 0;
        show_move = false;
        game_win = 0;
        ui_move.Hide();
        ui_next.Hide();
        ui_qi_yu.Hide();
        ui_gao_ren.Hide();
        ui_luck.Hide();
        ui_battle.Hide();
        ui_result.Hide();
        ui_zz.Hide();
        ui_confirm.Hide();
        ui_victory.Hide();
        btn_next.Hide();
        initPlace();
        refrushUI();
        var token = sp_role.Image!;
        token.SetSprite("game/img_r" + Menu.role_index);
        token.SetNativeSize();
        sp_boss.Hide();
        img_boss_ts.Hide();
        if (boss_dead == 0 && turn_count >= MAX_TURN)
        {
            sp_boss.Show();
            img_boss_ts.Show();
        }
        // A game closed between the boss's fall and its victory screen shows it now.
        ShowVictoryIfDue();
    }

    protected internal override void OnFixedStep()
    {
        btn_next.SetShown(boss_dead == 1);
        refrushUI();
        // The record of the most cultivation held is kept apart from the game's own saves.
        if (power == _powerNoted) return;
        _powerNoted = power;
        Settings.Records.PowerSeen(power);
    }

    protected internal override void OnDisposed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>A new board: cell 0 is the start, the even cells 2 to 10 each draw an event kind.</summary>
    public void initPlace()
    {
        for (var i = 0; i < CELL_NUM; i++)
        {
            place_index[i] = 0;
            if (i is 2 or 4 or 6 or 8 or 10)
            {
                var kind = EngineRandom.Range(1, 5);
                place_index[i] = kind;
                sp_pos[i].Image!.SetSprite("game/img_p1" + (kind - 1));
                view.CellDrawn(sp_pos[i], kind);
            }
            if (i == 0) place_index[0] = -1;
        }
    }

    /// <summary>Rewrites the status display from the state; runs at every fixed step.</summary>
    public void refrushUI()
    {
        var lines = _status ??= StatusLines();
        var v = Menu.role_value;
        lines[0].Show(power);
        for (var a = 0; a < Menu.ATTRIBUTE_NUM; a++) lines[1 + a].Show(v[a]);
        lines[7].Show(Menu.total_money);
        lines[8].Show(turn_count);
    }

    /// <summary>The status display's nine lines in the order they are written: cultivation, the six attributes, money, turn.</summary>
    private StatusLine[] StatusLines()
    {
        string[] prefixes = ["修为: ", "武力: ", "智力: ", "魅力: ", "统帅: ", "政治: ", "杂艺: "];
        var lines = new StatusLine[prefixes.Length + 2];
        for (var i = 0; i < prefixes.Length; i++)
            lines[i] = new StatusLine(game_txt.Child("txt" + i).Label!, prefixes[i], changed: Announce);
        lines[7] = new StatusLine(txt_money, "", changed: Announce);
        lines[8] = new StatusLine(txt_turn, "回合: ", TurnSuffix, Announce);
        return lines;
    }

    /// <summary>Every change of a status number rises by it as "+5" or "-3", whatever made it.</summary>
    private void Announce(LabelPart line, int delta) => view.NumberChanged(line.Node, delta);

    public override void makeTS(string t_str)
    {
        ui_ts.Child("txt_info").Label!.Text = t_str;
        ui_ts.Show();
    }

    public void btnTS_close()
    {
        as_btn.Play();
        ui_ts.Hide();
    }
}
