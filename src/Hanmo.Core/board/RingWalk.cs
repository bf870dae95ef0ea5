namespace Hanmo;

/// <summary>
/// Where a roll takes the token round the ring, and what a lap does to the turn counter. A walk
/// never passes the start cell: the step that reaches it ends the lap and the walk, whatever
/// the die said.
/// </summary>
public static class RingWalk
{
    /// <summary>The cells a roll of <paramref name="roll"/> from <paramref name="start"/> steps onto, in order; the last is where it ends.</summary>
    public static int[] Steps(int start, int roll, int cells)
    {
        var steps = new List<int>();
        var at = start;
        for (var step = 1; step <= roll && (step == 1 || at > 0); step++)
        {
            at = Next(at, cells);
            steps.Add(at);
        }
        return [.. steps];
    }

    /// <summary>The cell after <paramref name="cell"/>, the last one wrapping to the start.</summary>
    public static int Next(int cell, int cells) => cell + 1 == cells ? 0 : cell + 1;

    /// <summary>The turn counter after one more lap: it stops at the turn limit.</summary>
    public static int TurnAfterLap(int turn, int limit) => turn + 1 >= limit ? limit : turn + 1;
}
