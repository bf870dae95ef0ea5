using Hanmo.Platform;

namespace Hanmo;

public partial class Game
{
    /// <summary>
    /// A shuffled copy of the list; the list itself is left as it is. Each element goes in at a
    /// uniform position of the copy built so far, so every order is equally likely. The box draws
    /// from a fresh generator of its own rather than from the engine's dice.
    /// </summary>
    public static List<T> RandomSortList<T>(List<T> ListT)
    {
        var random = EngineRandom.NewGenerator();
        var result = new List<T>(ListT.Count);
        foreach (var item in ListT)
            result.Insert(random.Next(0, result.Count + 1), item);
        return result;
    }
}
