using System.Collections;
using Platform.Logging;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Dungeons;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The day dungeon window: today's dungeon is the stage row 8000 + weekday, fought with deck 9 against the day's
/// monster group on map 102; the start reply tells the day and strengthens its monsters.
/// </summary>
[Button(7002, nameof(CloseWindow))]
public class DayDungeonWindow : HubModeWindow
{
    /// <summary>The day dungeon's stages are floors 8000 + weekday.</summary>
    public const int FirstDayFloor = 8000;

    public const int FirstDayGroup = 1001;
    public const int DayMap = 102;
    public const int FirstDayLevel = 1000;
    public const int TitleText = 277;
    public const int FirstDayNameText = 278;
    public const int Days = 7;

    [Widget(7001)]
    public Label? m_TitleDayLabel;

    /// <summary>The row of the last battle entered; the room's start request reads it.</summary>
    public StageStateTable? m_CurSST;

    public override bool ClosedAtBattleEntry => true;

    protected override int MainPanelID => 7000;

    protected override TutorialType? Tutorial => TutorialType.DAYDUNGEON;

    // The row the room entered through this window, else the room's own (a battle opened some other way).
    private StageStateTable? StartRow => m_CurSST ?? Main.m_Stage?.GetCurStageTable();

    private static int CurDay => Main.m_UserData?.m_CurDay ?? 0;

    /// <summary>The title of a day: "{0} Dungeon" with the day's name; a day outside the week has an empty name.</summary>
    public static string DayTitle(int day)
    {
        var name = string.Empty;
        if (day is >= 0 and < Days)
        {
            name = ErrorList.GetErrorText(FirstDayNameText + day);
        }
        else
        {
            Log.Warning("Day dungeon: day " + day + " is outside the week; its name is left empty.");
        }

        return FloatingNotice.Text(TitleText, name);
    }

    public override void OpenWindow()
    {
        UpdateWindow();
        base.OpenWindow();
    }

    public void UpdateWindow() => OptionalWidgets.SetText(m_TitleDayLabel, DayTitle(CurDay));

    /// <summary>Opens the party window on today's row with the day's deck.</summary>
    [Button(7005)]
    public void ClickStartDayDungeon()
    {
        if (TodayRow() is not { } row)
        {
            return;
        }

        Main.m_DeckWindowManager?.OpenWindow(row, DayTitle(CurDay), StageType.DayDungeon, 0);
    }

    /// <summary>Confirmed in the message box: opens today's day dungeon stage with today's monsters, map and level.</summary>
    public void EnterStage()
    {
        var stage = Main.m_Stage;
        if (stage is null)
        {
            return;
        }

        stage.m_StageType = StageType.DayDungeon;
        if (TodayRow() is not { } row)
        {
            return;
        }

        m_CurSST = row;
        row.m_StageName = "DayDungeon";
        stage.OpenStage(row);
    }

    /// <summary>The day dungeon's start, sent by the battle room: the floor, the party and its best level; given up after 10 s of game time.</summary>
    public IEnumerator REQ_StartDayDungeon() =>
        BattleRequest.Run(
            "startdaydungeon",
            m => m.Add("StageIndex", StartRow?.m_Floor ?? 0).StageStartCnt().MyLevel().Add("MonsterLevel", StartRow?.m_iMonsterLevel ?? 1).PetIndex().CurSelectedChar(),
            RequestPolicy.TimeOut);

    /// <summary>
    /// Reply of "startdaydungeon": "1" applies each row (the counter, a fresh start record, the day and its
    /// strength, the gauge and the tickets) and the battle goes on; "2" goes back to the lobby with text 128.
    /// </summary>
    public string RES_StartDayDungeon(string _Result, string _text) =>
        StartReply.Handle(_Result, () =>
        {
            foreach (var row in ReplyReader.ReadAll(_text, DayStartRow.Read))
            {
                row.Apply();
            }
        });

    /// <summary>The day dungeon's end, counted like a campaign stage's; the achievements count it first; given up after 10 s of game time.</summary>
    public IEnumerator REQ_DayDungeonClear()
    {
        var cleared = Main.m_BattleManager?.m_ClientStageStartInfo?.m_isClear == 1;
        if (Main.m_AchievementListWindow is { } achievements)
        {
            achievements.AddAchievementCnt(0, 1);
            achievements.AddAchievementCnt(cleared ? 1 : 2, 1);
        }

        yield return BattleRequest.Run("daydungeonclear", m => m.StageResult(), RequestPolicy.TimeOut);
    }

    // Today's shared row, written with the day's group, map and level; null when the table lacks it.
    private static StageStateTable? TodayRow()
    {
        var day = CurDay;
        var row = Main.m_GameTableManager?.Find_SST_Table(FirstDayFloor + day);
        if (row is null)
        {
            Log.Warning("Day dungeon: no stage row for floor " + (FirstDayFloor + day) + "; the battle does not start.");
            return null;
        }

        row.m_iMGT_Index = FirstDayGroup + day;
        row.m_UseMapIndex = DayMap;
        row.m_iMonsterLevel = (day * 10) + FirstDayLevel;
        return row;
    }
}
