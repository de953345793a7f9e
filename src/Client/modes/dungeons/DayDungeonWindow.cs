using System.Collections;
using Platform.Logging;

namespace Client.Modes.Dungeons;

using Client.Core;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>The day dungeon window.</summary>
public class DayDungeonWindow : HubModeWindow
{
    /// <summary>The day dungeon's stages are floors 8000 + weekday.</summary>
    public const int FirstDayFloor = 8000;

    protected override int MainPanelID => 7000;

    protected override TutorialType? Tutorial => TutorialType.DAYDUNGEON;

    /// <summary>Confirmed in the message box: opens today's day dungeon stage with today's monsters, map and level.</summary>
    public void EnterStage()
    {
        var stage = Main.m_Stage;
        var day = Main.m_UserData?.m_CurDay ?? 0;
        var row = Main.m_GameTableManager?.Find_SST_Table(FirstDayFloor + day);
        if (stage is null || row is null)
        {
            Log.Warning("Day dungeon: no stage row for floor " + (FirstDayFloor + day) + "; the battle does not start.");
            return;
        }

        stage.m_StageType = StageType.DayDungeon;
        row.m_iMGT_Index = 1001 + day;
        row.m_UseMapIndex = 102;
        row.m_iMonsterLevel = (day * 10) + 1000;
        row.m_StageName = "DayDungeon";
        stage.OpenStage(row);
    }

    /// <summary>The day dungeon's start, sent by the battle room: the floor, the party and its best level; given up after 10 s of game time.</summary>
    public IEnumerator REQ_StartDayDungeon() =>
        BattleRequest.Run(
            "startdaydungeon",
            m => m.Add("StageIndex", Main.m_Stage?.GetCurStageTable().m_Floor ?? 0).StageStartCnt().MyLevel().MonsterLevel().PetIndex().CurSelectedChar(),
            RequestPolicy.TimeOut);

    /// <summary>The day dungeon's end, counted like a campaign stage's; given up after 10 s of game time.</summary>
    public IEnumerator REQ_DayDungeonClear() => BattleRequest.Run("daydungeonclear", m => m.StageResult(), RequestPolicy.TimeOut);
}
