namespace Client.Data;

/// <summary>A monster group: up to six waves of monsters that a stage spawns.</summary>
public class MonsterGroupTable
{
    private const int MaxWaves = 6;

    public int m_iIndex;
    public string m_Name = string.Empty;
    public List<MGTLine> m_MonsterLines = new();

    /// <summary>Number of waves.</summary>
    public int m_ActiveLineCnt;

    /// <summary>Number of monsters over all waves.</summary>
    public int m_MonsterCnt;

    internal static MonsterGroupTable Read(ITableLine c)
    {
        var r = new MonsterGroupTable();
        r.m_iIndex = c.Int(0);
        r.m_Name = c.Text(1);
        r.m_ActiveLineCnt = MaxWaves;
        var total = 0;
        for (var w = 0; w < MaxWaves; w++)
        {
            var monsters = c.IntList(2 + w);

            // The first empty wave after the first one ends the group; an empty first wave stays a wave.
            if (w >= 1 && monsters.Length == 0)
            {
                r.m_MonsterLines[w - 1].m_isEndLine = true;
                r.m_ActiveLineCnt = w;
                break;
            }

            var line = new MGTLine { m_isEndLine = w == MaxWaves - 1 };
            line.m_MonsterIndexes.AddRange(monsters);
            r.m_MonsterLines.Add(line);
            total += monsters.Length;
        }

        r.m_MonsterCnt = total;
        return r;
    }
}
