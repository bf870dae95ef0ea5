using System.Globalization;

namespace Hanmo;

// The six attributes as the data tables name them: numbers 1 to 6.
public partial class Game
{
    internal static readonly string[] AttributeNames = ["武力", "智力", "魅力", "统帅", "政治", "杂艺"];

    internal static bool IsAttribute(int number) => number >= 1 && number <= Menu.ATTRIBUTE_NUM;

    /// <summary>
    /// A number as the game writes it, whatever the player's locale: ASCII digits and a plain
    /// "-" (some locales would put a typographic minus there).
    /// </summary>
    internal static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
