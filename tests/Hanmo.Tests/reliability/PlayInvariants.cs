/*
 * Compares the game's statics, the save and the live scene after a press, and describes the first
 * broken rule. Check tests number ranges first, then saved values against the statics through two
 * tables of key and getter, then the scene, then the adverts. It changes nothing itself, so it can
 * run after each press.
 */
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Reliability;

using Menu = Hanmo.Menu;

/// <summary>
/// What must hold after any press, whatever was pressed before: the player's numbers stay in
/// their ranges, the save says what the game holds, one scene lives and only its controllers
/// hear the adverts. Returns the first thing found wrong, or null.
/// </summary>
internal static class PlayInvariants
{
    /// <summary>
    /// The getters read the statics at each check. Indexed entries hold on to the array itself, so
    /// the game must change its elements and not put a new array in its place.
    /// </summary>
    private static readonly (string Key, Func<int> Value)[] CharacterKeys =
    [
        (SaveKeys.RoleIndex, () => Menu.role_index), (SaveKeys.XgIndex, () => Menu.xg_index),
        (SaveKeys.BjIndex, () => Menu.bj_index), (SaveKeys.YnIndex, () => Menu.yn_index),
        (SaveKeys.SelectStep, () => Menu.select_step), (SaveKeys.TotalMoney, () => Menu.total_money),
        .. Indexed(SaveKeys.RoleOpen, Menu.role_open), .. Indexed(SaveKeys.XgOpen, Menu.xg_open),
        .. Indexed(SaveKeys.TfLevel, Menu.tf_level), .. Indexed(SaveKeys.RoleValue, Menu.role_value),
    ];

    private static readonly (string Key, Func<int> Value)[] ProgressKeys =
    [
        (SaveKeys.BossDead, () => Game.boss_dead), (SaveKeys.BattleCount, () => Game.battle_count),
        (SaveKeys.TurnCount, () => Game.turn_count), (SaveKeys.Power, () => Game.power),
        .. Indexed(SaveKeys.SkillOpen, Game.skill_open), .. Indexed(SaveKeys.SkillLv, Game.skill_lv),
        .. Indexed(SaveKeys.SkillRead, Game.skill_read),
    ];

    /// <param name="progressLoaded">The board has loaded the progress in this run, so the statics are meant to match it.</param>
    public static string? Check(Engine engine, MemorySettings store, ScriptedAdverts adverts, bool progressLoaded)
    {
        if (Menu.point_num < 0) return $"point_num is {Menu.point_num}";
        // Levels 0 and 5 are both allowed.
        if (Menu.tf_level.Any(l => l is < 0 or > 5)) return "tf_level is " + string.Join(",", Menu.tf_level);
        if (Game.turn_count is < 0 or > Game.MAX_TURN) return $"turn_count is {Game.turn_count}";
        if (Menu.role_value.Any(v => v < 0)) return "role_value is " + string.Join(",", Menu.role_value);
        // While select_step is not 1 the character is not compared, so choices held only in memory
        // are not reported.
        if (Menu.select_step == 1 && Mismatch(store, CharacterKeys) is { } c) return c;
        if (progressLoaded && Mismatch(store, ProgressKeys) is { } p) return p;
        // The order matters: AdvertProblem uses the scene without a null check, which SceneProblem
        // has made by then.
        return SceneProblem(engine) ?? AdvertProblem(engine, adverts);
    }

    private static string? Mismatch(MemorySettings store, (string Key, Func<int> Value)[] keys)
    {
        // A key that is not in the save yet is passed over; only a stored value that differs
        // counts.
        foreach (var (key, value) in keys)
            if (store.Values.TryGetValue(key, out var saved) && saved != value())
                return $"saved {key} is {saved} but the game holds {value()}";
        return null;
    }

    private static string? SceneProblem(Engine engine)
    {
        var scene = engine.Scene;
        if (scene == null || scene.Disposed) return "no live scene";
        if (scene.Controllers.Any(c => c.Disposed)) return $"a controller of the live scene {scene.Name} is disposed";
        var board = scene.FindController<Game>();
        // With no board in the scene FindController gives null, so share() must be null too.
        if (Game.share() != board) return "Game.share() is not the live board's controller";
        if (Skill.share() != scene.FindController<Skill>()) return "Skill.share() is not the live skill book";
        return null;
    }

    private static string? AdvertProblem(Engine engine, ScriptedAdverts adverts)
    {
        // Single throws unless the scene has exactly one PromoController.
        var live = engine.Scene!.Controllers.OfType<PromoController>().Single();
        var video = adverts.PromoVideo.HandlerTargets.ToList();
        // The reward video is shared between scenes. If an old controller left its four handlers
        // on, this would report 8 handlers, 4 of them not of the live controller.
        if (video.Count != 4 || video.Any(t => t != live))
            return $"the shared reward video holds {video.Count} handlers, {video.Count(t => t != live)} not of the live controller";
        var open = adverts.Interstitials.Where(i => !i.Destroyed).ToList();
        // None open is as wrong as two, and the check makes open[0] valid below.
        if (open.Count != 1) return $"{open.Count} interstitials are not destroyed";
        if (open[0].HandlerTargets.Any(t => t != live)) return "the live interstitial calls a controller that is gone";
        return null;
    }

    /// <summary>
    /// Joins prefix and index into a key: skill_lv and 0 give skill_lv0.
    /// </summary>
    private static IEnumerable<(string, Func<int>)> Indexed(string prefix, int[] values) =>
        Enumerable.Range(0, values.Length).Select(i => (prefix + i, (Func<int>)(() => values[i])));
}
