namespace Hanmo;

/// <summary>
/// Where in the game an interstitial is asked for, passed to the promo service with every show
/// so that what it puts up can fit the moment.
/// </summary>
public static class PromoPlacement
{
    /// <summary>A new character's creation begins.</summary>
    public const string Creation = "creation";

    /// <summary>The board's character sheet opens.</summary>
    public const string Summary = "summary";

    /// <summary>The skill book opens.</summary>
    public const string SkillBook = "skill_book";

    /// <summary>A battle was won.</summary>
    public const string BattleWon = "battle_won";
}
