using Hanmo.Platform;

namespace Hanmo.Tests.Support;

/// <summary>
/// The writes of the game itself, in order, without the records that count across characters
/// and the character's journey that its victory screen reads.
/// </summary>
public static class GameWrites
{
    public static (string Key, int Value)[] OfGame(this MemorySettings settings) =>
        settings.Writes.Where(w => !w.Key.StartsWith("rec_", StringComparison.Ordinal)
            && !w.Key.StartsWith("journey_", StringComparison.Ordinal)).ToArray();
}
