namespace Client.Data;

/// <summary>A campaign area: its name, level range, defaults for its stages; today's elite counts are written in place.</summary>
public class WorldMapTable
{
    public int m_Index;
    public string[] m_Name = new string[4];
    public int m_EnterMinLevel;
    public int m_NeedTicketCnt;
    public int m_Diff;
    public int m_UseMGTIndex;
    public int m_UseMapIndex;
    public int m_DropCardIndex;

    /// <summary>One below the next area's lowest level; 1200 for the last area.</summary>
    public int m_EnterMaxLevel;

    public int m_TodayEliteDungeonEnterCnt;
    public int m_TodayEliteDungeonResetCnt;

    internal static WorldMapTable Read(ITableLine c)
    {
        var r = new WorldMapTable();
        r.m_Index = c.Int(0);
        c.Lang(1, r.m_Name);
        r.m_EnterMinLevel = c.Int(5);
        r.m_NeedTicketCnt = c.Int(6);
        r.m_Diff = c.Int(7);
        r.m_UseMGTIndex = c.Int(8);
        r.m_UseMapIndex = c.Int(9);
        r.m_DropCardIndex = c.Int(10);
        return r;
    }

    /// <summary>The first area of each index, as the area lookup finds it.</summary>
    internal static Dictionary<int, WorldMapTable> FirstByIndex(WorldMapTable?[]? areas)
    {
        var map = new Dictionary<int, WorldMapTable>();
        foreach (var area in areas ?? [])
        {
            if (area is not null)
            {
                map.TryAdd(area.m_Index, area);
            }
        }

        return map;
    }

    /// <summary>Sets every area's highest level from the area after it; empty slots are passed over.</summary>
    internal static void SetMaxLevels(WorldMapTable?[] areas)
    {
        WorldMapTable? previous = null;
        foreach (var area in areas)
        {
            if (area is null)
            {
                continue;
            }

            area.m_EnterMaxLevel = 1200;
            if (previous is not null)
            {
                previous.m_EnterMaxLevel = area.m_EnterMinLevel - 1;
            }

            previous = area;
        }
    }
}
