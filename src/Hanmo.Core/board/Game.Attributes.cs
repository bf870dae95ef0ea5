using System.Globalization;
using Hanmo.Platform;

namespace Hanmo;

// The six attributes as the data tables name them: numbers 1 to 6.
public partial class Game
{
    internal static readonly string[] AttributeNames = ["武力", "智力", "魅力", "统帅", "政治", "杂艺"];

    internal static bool IsAttribute(int number) => number is >= 1 and <= 6;

    /// <summary>
    /// Adds to the attribute a table row names. A number outside 1 to 6 is bad data: it is
    /// logged and changes nothing, rather than indexing past the attributes.
    /// </summary>
    private static void AddToAttribute(string table, int number, int amount)
    {
        if (IsAttribute(number)) addValue(number - 1, amount);
        else GameLog.Warning($"{table}: attribute number {number} is not 1 to 6; nothing changes");
    }

    /// <summary>
    /// A number as the game writes it, whatever the player's locale: ASCII digits and a plain
    /// "-" (some locales would put a typographic minus there).
    /// </summary>
    internal static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
