namespace Hanmo;

/// <summary>
/// The creation screens by their panel names, in the order a new player meets them; each is
/// drawn over the ones before it, so the last one shown is the one on top. The menu hides them
/// all when it starts, the scene builds them under these names, and the tests and the
/// simulator's player walk them from here.
/// </summary>
public static class CreationScreens
{
    public const string Role = "ui_role";
    public const string Stance = "ui_xg";
    public const string Background = "ui_bj";
    public const string Talents = "ui_tf";
    public const string AbilityOffer = "ui_yi_neng0";
    public const string AbilityResult = "ui_yi_neng1";
    public const string End = "ui_end";

    public static readonly IReadOnlyList<string> InOrder = [Role, Stance, Background, Talents, AbilityOffer, AbilityResult, End];
}
