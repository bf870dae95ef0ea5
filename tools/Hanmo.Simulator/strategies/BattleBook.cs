using Hanmo.Platform;

namespace Hanmo.Simulator.Strategies;

/// <summary>
/// What a seasoned player knows of the three battles: how strong each enemy is, which attribute
/// it tests and how both grow with every battle fought. Read from the shipped battle file, since
/// a character is made before the board has loaded its tables.
/// </summary>
public sealed class BattleBook
{
    public const int Boss = 2;

    private readonly int[][] _records;

    private BattleBook(int[][] records) => _records = records;

    public static BattleBook Shipped()
    {
        var root = AssetFolder.Locate() ?? throw new DirectoryNotFoundException("assets folder not found");
        var text = File.ReadAllText(Path.Combine(root, "GameData", "xml", "battle_data.csv"));
        var records = text.Split("\r\n").Skip(1).Select(line => line.Split(',').Skip(1).Select(int.Parse).ToArray());
        return new BattleBook(records.ToArray());
    }

    public int Enemy(int b, int fought) => _records[b][0] + _records[b][1] * fought;

    /// <summary>The tested attribute index 0 to 5, or −1 when only the sum counts.</summary>
    public int Tested(int b) => _records[b][2] is >= 1 and <= 6 ? _records[b][2] - 1 : -1;

    public int Need(int b, int fought) => _records[b][3] + _records[b][4] * fought;

    /// <summary>The share of battle cells that bring record 0 or 1.</summary>
    public double Share(int b)
    {
        var first = Math.Clamp(_records[0][5], 0, 100) / 100.0;
        return b == 0 ? first : Math.Max(0, Math.Clamp(_records[1][5], 0, 100) / 100.0 - first);
    }

    public bool Wins(int b, int fought, IReadOnlyList<int> values)
    {
        if (values.Sum() <= Enemy(b, fought)) return false;
        var t = Tested(b);
        return t < 0 || values[t] >= Need(b, fought);
    }
}
