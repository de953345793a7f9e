using System.Collections;
using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Dungeons.Raid;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The raid window: one row per raid boss with its fight state since the last reset. A boss not yet fought leads
/// to the friend picker and the party window; the start reply puts the chosen friends' parties beside the
/// player's, the end reply stores the fight states and opens the result.
/// </summary>
[Button(7603, nameof(CloseWindow))]
public class DefenseTownWindow : HubModeWindow
{
    public const int RaidGroup = 999;
    public const int RaidMap = 999;
    public const int ResetPrice = 1000;
    public const int ResetQuestionText = 315;
    public const int ResetDoneText = 189;

    /// <summary>The raid boss of the current raid; its level is the level of every monster of a raid battle.</summary>
    public RaidBossTable? m_CurRaidBossTable;

    public DefenseTowerBossData m_DefenseTowerBossData = new();

    /// <summary>The device's day of the month at the last "raidinfo"; "-1" before the first.</summary>
    public string m_LastCheckDay = "-1";

    [ScrollList(7605, 7606, 7699)]
    public readonly ScrollList<RaidListSlot> m_List = new(updatePosition: true);

    public Grid? m_Grid => m_List.Grid;

    public UIRowPool<RaidListSlot>? m_SlotList => m_List.Rows;

    protected override int MainPanelID => 7600;

    protected override TutorialType? Tutorial => TutorialType.RAID;

    protected override IEnumerable<GameWindow?> OpenedOver => [Picker];

    private static RaidFriendListWindow? Picker => Main.m_RaidFriendListWindow;

    /// <summary>Asks for the fight states once a device day, then shows the list.</summary>
    public override void OpenWindow()
    {
        var today = Engine.Clock.LocalNow.ToString("dd", CultureInfo.InvariantCulture);
        if (today != m_LastCheckDay)
        {
            m_LastCheckDay = today;
            StartRoutine(REQ_RaidInfo());
        }

        UpdateBossList();
        base.OpenWindow();
    }

    public void UpdateWindow() => UpdateBossList();

    public void UpdateBossList()
    {
        m_SlotList?.HideAll();
        foreach (var boss in Main.m_GameTableManager?.m_RBT ?? [])
        {
            if (boss is not null && m_SlotList?.Take(boss) is { } row)
            {
                row.SetData(boss);
            }
        }

        m_Grid?.Reposition();
        m_List.Schedule();
    }

    [Button(7607)]
    public void ClickResetRaid() =>
        Main.m_MessageBoxManager?.Add_Message(GameMessageType.ResetRaid, FloatingNotice.Text(ResetQuestionText, ResetPrice));

    public void ClickOpenFriendListWindow(RaidBossTable _pRBT)
    {
        m_CurRaidBossTable = _pRBT;
        Picker?.OpenWindow();
    }

    /// <summary>The party window's enter: the raid's start request, no question and no cost here.</summary>
    public void ClickEnterBattle() => StartRoutine(REQ_StartRaid());

    /// <summary>The room of a raid: map 999 against the boss at its level.</summary>
    public void OpenRaidStage()
    {
        if (Main.m_Stage is not { } stage || m_CurRaidBossTable is not { } boss)
        {
            return;
        }

        stage.m_StageType = StageType.Raid;
        stage.OpenStage(new StageStateTable
        {
            m_iMGT_Index = RaidGroup,
            m_UseMapIndex = RaidMap,
            m_iMonsterLevel = boss.m_BossLevel,
            m_StageName = boss.m_BossName.ElementAtOrDefault(TableLanguage.Current) ?? string.Empty,
        });
    }

    public void UpdateRaidCurClearState(string _List) => RaidFightStates.Apply(Main.m_GameTableManager?.m_RBT, RaidFightStates.Read(_List, 0, 0));

    public void ResetRaidCurClearState()
    {
        foreach (var boss in Main.m_GameTableManager?.m_RBT ?? [])
        {
            boss?.m_isClear = 0;
        }
    }

    public IEnumerator REQ_RaidInfo() => RequestRoad.Run(RequestRoad.Create("raidinfo"), RequestPolicy.Waiting);

    public IEnumerator REQ_StartRaid() =>
        BattleRequest.Run("startraid", m => m.StageStartCnt().Add("RaidBossIndex", m_CurRaidBossTable?.m_Index ?? -1).Add("UsedFriendList", Picker?.GetCurUsedFriendListString() ?? string.Empty));

    /// <summary>Resets the raid for jewels: posts "resetraid" and ends once its reply is handled.</summary>
    public IEnumerator REQ_resetraid() => RequestRoad.Run(RequestRoad.Create("resetraid"), RequestPolicy.Waiting);

    /// <summary>The raid's end; the achievements count the fight and a win first.</summary>
    public IEnumerator REQ_EndRaid()
    {
        if (Main.m_AchievementListWindow is { } achievements)
        {
            achievements.AddAchievementCnt(14, 1);
            if (Main.m_BattleManager?.m_ClientStageStartInfo?.m_isClear == 1)
            {
                achievements.AddAchievementCnt(15, 1);
            }
        }

        yield return BattleRequest.Run("endraid", m => m.StageStartCnt().Add("RaidBossIndex", m_CurRaidBossTable?.m_Index ?? -1).ClearFlag("isWin"));
    }

    /// <summary>Today's used friends and the fight states; the list is drawn again.</summary>
    public string RES_RaidInfo(string _Result, string _Payload)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        var rows = ReplyReader.ReadAll(_Payload, static (r, i) => (Used: r[i, 1], States: RaidFightStates.Read(r[i, 2], i, 2)));
        foreach (var (used, states) in rows)
        {
            Picker?.UpdateRaidUsedFriendList(used);
            RaidFightStates.Apply(Main.m_GameTableManager?.m_RBT, states);
        }

        UpdateBossList();
        return _Result;
    }

    /// <summary>The shared start, then the chosen friends as ally groups 1 to 3 in the order chosen.</summary>
    public string RES_StartRaid(string _Result, string _Payload)
    {
        var used = _Result == "1" ? ReplyReader.ReadAll(_Payload, static (r, i) => r[i, 2]) : [];
        ModeCycle.Start(_Result, _Payload, new ModeStartStep(StageType.Raid, () =>
        {
            foreach (var list in used)
            {
                Picker?.UpdateRaidUsedFriendList(list);
            }

            AddFriendGroups();
            OpenRaidStage();
        }, this));
        return _Result;
    }

    /// <summary>The fight states, the win and the weapon (counted as owned even after a loss), the gold, then the result.</summary>
    public string RES_EndRaid(string _Result, string _Payload)
    {
        var rows = _Result == "1"
            ? ReplyReader.ReadAll(_Payload, static (r, i) => (Gold: r.Long(i, 2), States: RaidFightStates.Read(r[i, 3], i, 3), Win: r.Int(i, 4), Weapon: r.Int(i, 5)))
            : [];
        ModeCycle.End(_Result, _Payload, new ModeEndStep(null, _ =>
        {
            foreach (var (gold, states, win, weapon) in rows)
            {
                RaidFightStates.Apply(Main.m_GameTableManager?.m_RBT, states);
                m_DefenseTowerBossData.m_isWin = win;
                m_DefenseTowerBossData.m_DropSpecialWeaponIndex = weapon;
                if (weapon != -1 && Main.m_GameTableManager?.Find_SWT_Table(weapon) is { } row)
                {
                    row.m_CurCnt++;
                }

                Main.m_UserData?.m_GoldController.SetValue(gold);
                Main.m_RaidResultWindow?.OpenWindow(m_DefenseTowerBossData);
            }
        }));
        return _Result;
    }

    /// <summary>The jewels, no boss and no friend used; then text 189.</summary>
    public string RES_resetraid(string _Result, string _Payload)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var jewels in ReplyReader.ReadAll(_Payload, static (r, i) => r.Long(i, 1)))
        {
            Picker?.RaidUsedFriendListReset();
            ResetRaidCurClearState();
            UpdateBossList();
            Main.m_UserData?.m_JewelController.SetValue(jewels);
            FloatingNotice.PostText(ResetDoneText);
        }

        return _Result;
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);

    private static void AddFriendGroups()
    {
        if (Main.m_BattleManager is not { } battle || Picker is not { } picker)
        {
            return;
        }

        for (var k = 0; k < picker.m_SelectedFriendList.Count; k++)
        {
            var friend = picker.m_SelectedFriendList[k];
            battle.SetGroupInfo(
                true,
                k + 1,
                PartySummaryText.Place(friend.m_strChar4Infos, friend.m_CurSelectedChar),
                friend.m_CurPrincessCostumIndex,
                friend.m_UserName,
                friend.m_CurBattleRating,
                friend.m_ArtifactState,
                friend.m_iPetIndex,
                friend.m_fPetExp);
        }
    }
}
