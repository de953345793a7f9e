namespace DevServer.Game.Summoning;

/// <summary>What the server reads of the summon stone table: the stones and their waiting times.</summary>
internal sealed class SummonTables
{
    private SummonTables(string directory)
    {
        var stones = TableText.Load(directory, "SUT");
        int stoneIndex = stones.Column("Index"), stoneSeconds = stones.Column("SummonTimeSecond");
        // The client hands piece i of the stone list to the stone of index i.
        SummonStoneCount = stones.Rows.Select(r => stones.Int(r, stoneIndex) + 1).DefaultIfEmpty(0).Max();
        var seconds = new int[SummonStoneCount];
        Array.Fill(seconds, -1);
        foreach (var r in stones.Rows.Where(r => stones.Int(r, stoneIndex) >= 0))
        {
            seconds[stones.Int(r, stoneIndex)] = stones.Int(r, stoneSeconds);
        }

        SummonStoneSeconds = seconds;
    }

    public int SummonStoneCount { get; }

    /// <summary>The waiting time of each summon stone index; -1 where the table has no stone.</summary>
    public IReadOnlyList<int> SummonStoneSeconds { get; }

    /// <exception cref="FileNotFoundException">The table is missing.</exception>
    /// <exception cref="InvalidDataException">The table lacks a column the server reads or holds a bad number in it.</exception>
    public static SummonTables Load(string directory) => new(directory);
}
