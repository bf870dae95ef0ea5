using Hanmo.Platform;

namespace Hanmo;

// The dice roll and the walk of the token around the ring.
public partial class Game
{
    /// <summary>Seconds between two steps of a walk.</summary>
    private const float StepPause = 0.4f;

    /// <summary>Seconds the token takes to glide onto the next cell.</summary>
    private const float StepGlide = 0.2f;

    private const int LapEndCode = 100;
    private const int ArrivalCode = 30;

    /// <summary>Step codes below this one move the token to the cell of that number.</summary>
    private const int CellCodes = 30;

    /// <summary>Rolls 1 to 3 and throws the die; the walk starts when the die has landed.</summary>
    public void btnMove()
    {
        as_btn.Play();
        if (show_move) return;
        show_move = true;
        move_count = EngineRandom.Range(1, 4);
        view.DieThrown();
        ui_move.Show();
        var dice = ui_move.Child("sb").Armature!;
        dice.Play("act" + move_count);
        dice.AddListener(Armature.CompleteEvent, EventHandler);
    }

    /// <summary>Hears the die land (then walks) and the lap banner finish (then hides it).</summary>
    public void EventHandler(string type, AnimationEvent eventObject)
    {
        var name = eventObject.AnimationName;
        if (name is "act1" or "act2" or "act3")
        {
            ui_move.Hide();
            view.DieLanded(move_count);
            dealMove();
        }
        if (name == "next") ui_next.Hide();
    }

    /// <summary>
    /// Plans the whole walk at once: a step every 0.4 s, the lap end right after the step that
    /// reaches cell 0 (which also ends the walk), then the arrival.
    /// </summary>
    private void dealMove()
    {
        var walk = Timeline.Build(Scene);
        foreach (var t_move in RingWalk.Steps(start_move, move_count, sp_pos.Length))
        {
            start_move = t_move;
            walk.AppendCallback(() => spMove(t_move));
            walk.AppendInterval(StepPause);
            if (t_move == 0) walk.AppendCallback(() => spMove(LapEndCode));
        }
        walk.AppendCallback(() => spMove(ArrivalCode));
    }

    /// <summary>One beat of a walk: a cell number moves the token, 100 ends a lap, 30 arrives.</summary>
    public void spMove(int index)
    {
        if (index is >= 0 and < CellCodes)
        {
            // The ring has twelve cells; a code past them has no cell to move to.
            if (index >= sp_pos.Length) return;
            as_move.Play();
            Glide.Move(sp_role, sp_pos[index].LocalPosition, StepGlide);
        }
        else if (index == LapEndCode) EndLap();
        else if (index == ArrivalCode) Arrive();
    }

    private void EndLap()
    {
        as_next.Play();
        Prefs.Together(SaveLap);
        ui_next.Show();
        var banner = ui_next.Child("next").Armature!;
        banner.Play("next");
        banner.AddListener(Armature.CompleteEvent, EventHandler);
    }

    /// <summary>The lap's point of cultivation and the lap count, stored as one step, with the new board drawn.</summary>
    private void SaveLap()
    {
        addPower(1);
        initPlace();
        Journey.LapWalked();
        turn_count = RingWalk.TurnAfterLap(turn_count, MAX_TURN);
        if (turn_count >= MAX_TURN && boss_dead == 0 && !sp_boss.Shown)
        {
            sp_boss.Show();
            img_boss_ts.Show();
            as_show.Play();
        }
        Prefs.Set(SaveKeys.TurnCount, turn_count);
    }

    private void Arrive()
    {
        show_move = false;
        view.WalkOver();
        var kind = place_index[start_move];
        GameLog.Info("@ = " + Num(kind));
        switch (kind)
        {
            case 1: makeQY(); break;
            case 2: makeGaoRen(); break;
            case 3: makeLuck(); break;
            case 4:
                randBattle();
                makeBattle();
                break;
        }
    }
}
