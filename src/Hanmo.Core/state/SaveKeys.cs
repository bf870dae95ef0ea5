/*
 * Names the entries of the saved settings; Menu.LoadCharacter passes some of them to Prefs and
 * SavedValue, so changing a string's text cuts existing saves off from their values.
 */
namespace Hanmo;

/// <summary>The keys of the saved settings. Indexed keys add the decimal index: "tf_level" + 3.</summary>
public static class SaveKeys
{
    public const string IsSound = "is_sound";
    public const string RoleIndex = "role_index";
    public const string XgIndex = "xg_index";
    public const string BjIndex = "bj_index";
    public const string YnIndex = "yn_index";
    public const string SelectStep = "select_step";
    /// <summary>
    /// Indexes 0 to 3 follow the length of role_open; a missing "role_open2" takes its default 0,
    /// and a stored 7 reads as 1.
    /// </summary>
    public const string RoleOpen = "role_open";
    public const string XgOpen = "xg_open";
    public const string TfLevel = "tf_level";
    public const string TotalMoney = "total_money";
    /// <summary>
    /// Clamped only from below: -5 loads as 0.
    /// </summary>
    public const string RoleValue = "role_value";
    public const string SkillRead = "skill_read";
    public const string SkillOpen = "skill_open";
    public const string SkillLv = "skill_lv";
    public const string BossDead = "boss_dead";
    public const string BattleCount = "battle_count";
    public const string TurnCount = "turn_count";
    public const string Power = "power";
    public const string JourneyLaps = "journey_laps";
    public const string JourneyWon = "journey_won";
    public const string JourneyVictory = "journey_victory";
}
