using Platform.Scene;

namespace Client.Data;

/// <summary>The owned counts of the summon stones, kept in the summon stone table rows.</summary>
public class SummonStoneManager : Component
{
    /// <summary>Entry i is the owned count of the stone row of index i; then the summon window redraws.</summary>
    public void LoadStatString(string? _ServerStatString)
    {
        var counts = ServerStateList.ReadInts(_ServerStatString, "Summon stone state");
        var tables = Main.m_GameTableManager;
        if (counts is not null && tables is not null)
        {
            for (var i = 0; i < counts.Length; i++)
            {
                if (counts[i] is { } count && tables.Find_SUT_Table(i) is { } row)
                {
                    row.m_CurCnt = count;
                }
            }
        }

        Main.m_SummonWindowManager?.UpdateWindow();
    }
}
