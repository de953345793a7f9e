/*
 * Checks that EnterStage finds the day's row in the stage table, fills in its battle values and
 * hands that same row to the stage.
 */
namespace Client.Tests.Modes.Dungeons;

using Client.Data;
using Client.Items;
using Client.Modes.Dungeons;
using Client.Stage;

/// <summary>DayDungeonWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class DayDungeonWindowTests
{
    [Fact]
    public void EnterStage()
    {
        using var s = new RegistryScene();
        var stage = Main.m_Stage = s.Add<Stage>();
        var row = new StageStateTable { m_Floor = 8003 };
        // The row is looked up as 8000 plus the day, so day 3 needs floor 8003; its index becomes
        // 1001 + 3 and its level 1000 + 3 * 10.
        s.Tables.m_SST = [row];
        Main.m_UserData!.m_CurDay = 3;
        s.Window<DayDungeonWindow>().EnterStage();
        Assert.Equal(StageType.DayDungeon, stage.m_StageType);
        Assert.Same(row, stage.m_CurSST);
        Assert.Equal((1004, 102, 1030, "DayDungeon"), (row.m_iMGT_Index, row.m_UseMapIndex, row.m_iMonsterLevel, row.m_StageName));
    }
}
