namespace DevServer.Game.Campaign;

/// <summary>What the server reads of the stage, monster group and world map tables to open and pay a stage.</summary>
internal sealed class StageTables
{
    private readonly Dictionary<int, StageRow> _stages;

    private StageTables(string directory)
    {
        var groups = TableText.Load(directory, "MGT");
        int groupIndex = groups.Column("Index");
        var monsterCounts = groups.Rows
            .GroupBy(r => groups.Int(r, groupIndex))
            .ToDictionary(g => g.Key, g => MonsterCount(g.First()));
        var areas = TableText.Load(directory, "WMT");
        int areaIndex = areas.Column("Index"), areaLevel = areas.Column("EnterMinLevel"), areaGroup = areas.Column("UseMGTIndex");
        var areaRows = areas.Rows.GroupBy(r => areas.Int(r, areaIndex)).ToDictionary(g => g.Key, g => g.First());

        var stages = TableText.Load(directory, "SST");
        int floor = stages.Column("Floor"), drop0 = stages.Column("Drop0"), drop1 = stages.Column("Drop1");
        int level = stages.Column("MonsterLevel"), group = stages.Column("MGTIndex");
        _stages = stages.Rows
            .GroupBy(r => stages.Int(r, floor))
            .ToDictionary(g => g.Key, g =>
            {
                var r = g.First();
                var area = areaRows.GetValueOrDefault(g.Key / 10);

                // As the client does: a stage without its own level or monster group takes its area's.
                var monsterLevel = stages.Int(r, level);
                if (monsterLevel < 0)
                {
                    monsterLevel = area is null ? 1 : areas.Int(area, areaLevel) + (g.Key % 10);
                }

                var groupOf = stages.Int(r, group);
                if (groupOf < 0 && area is not null)
                {
                    groupOf = areas.Int(area, areaGroup);
                }

                return new StageRow(g.Key, stages.Int(r, drop0), stages.Int(r, drop1), monsterLevel, monsterCounts.GetValueOrDefault(groupOf));
            });

        WorldMapSlots = areas.Slots.Count;
        AreaOfSlot = [.. areas.Slots.Select(r => r is null ? -1 : areas.Int(r, areaIndex))];
    }

    public int WorldMapSlots { get; }

    /// <summary>The world map area index of each slot of the area lists; -1 for an empty slot.</summary>
    public IReadOnlyList<int> AreaOfSlot { get; }

    /// <exception cref="FileNotFoundException">A table is missing.</exception>
    /// <exception cref="InvalidDataException">A table lacks a column the server reads or holds a bad number in it.</exception>
    public static StageTables Load(string directory) => new(directory);

    public StageRow? StageOf(int floor) => _stages.GetValueOrDefault(floor);

    // The waves the client reads: up to six, the first empty one after the first ending the group.
    private static int MonsterCount(string[] row)
    {
        var count = 0;
        for (var w = 0; w < 6 && 2 + w < row.Length; w++)
        {
            var monsters = row[2 + w].Split(',', StringSplitOptions.RemoveEmptyEntries).Length;
            if (w >= 1 && monsters == 0)
            {
                break;
            }

            count += monsters;
        }

        return count;
    }
}
