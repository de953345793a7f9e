using System.Collections;
using Platform.SceneDescription;

namespace Client.Wars;

using Client.Battle;
using Client.Core;
using Client.Clan;
using Client.Data;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>An area of the clan territory war: its state and registered clans, the registration and the siege battle.</summary>
[Button(6414, nameof(ClickAttackBtn))]
[Button(6416, nameof(ClickRegBtn))]
[Button(6422, nameof(ClickUpdateConquerState))]
[Button(6426, nameof(ClickTestAttackBtn))]
public class AzitInfoWindow : WarAreaWindow
{
    public const int SiegeMap = 15;
    public const int SiegeGroup = 1000;
    public const int SiegeLevel = 50;

    [RowTemplate(6499, Parent = 6421)]
    public UIRowPool<AzitBattleRegClanListSlot>? m_SlotList;

    /// <summary>The clans registered for the area, from the last area reply.</summary>
    public List<ClanData> m_ClanList = new();

    /// <summary>The area the window shows.</summary>
    public AzitTable? m_pCurAZT;

    /// <summary>The stage description last built for a battle.</summary>
    public StageStateTable? m_pSST;

    protected override int MainPanelID => 6400;

    protected override WarMapWindow? Map => Main.m_AzitMapWindow;

    protected override Heron? WarBoss => Main.m_BattleManager?.m_AzitBattleBoss;

    protected override WarResultWindow? ResultWindow => Main.m_AzitResultWindow;

    protected override int FallbackArea => Main.m_UserData?.m_MyClanData.m_CurRegAttackAzitIndex ?? -1;

    /// <summary>Opens on an area: emptied, asked for afresh, over the lobby's gold panel.</summary>
    public void OpenWindow(AzitTable _pAZT)
    {
        ArgumentNullException.ThrowIfNull(_pAZT);
        Engine.Devices.Analytics.LogScreen("AzitInfo");
        m_pCurAZT = _pAZT;
        OpenEmptied(REQ_getazitinfo(_pAZT.m_Index));
    }

    public void UpdateWindow()
    {
        if (m_pCurAZT is not { } area)
        {
            return;
        }

        DrawArea(new WarAreaFacts(area.m_Index + 1, area.m_AzitMonsterLevel, area.m_Name, area.m_OwnerClanIndex != -1, area.m_OwnerClanName, area.m_RegClanCnt, area.m_OldOwnerClanName, area.m_RewardRubyCnt)
        {
            Bonuses = (area.m_MITDropBonus, area.m_GoldDropBonus, area.m_ExpBonus),
        });
    }

    /// <summary>The clans by HP left, the most first; the own clan's row is named to stand first.</summary>
    public override void UpdateList() => DrawClanRows(m_SlotList, m_ClanList);

    public void ClearList() => FreeRows(m_SlotList);

    public AzitBattleRegClanListSlot? GetEmptySlot(object record) => m_SlotList?.Take(record);

    public static int LeftHPSort(ClanData a, ClanData b) =>
        WarConquest.LeftHPSort(a?.m_CurRegAttackAzitLeftHP ?? 0d, b?.m_CurRegAttackAzitLeftHP ?? 0d);

    public void ClickUpdateConquerState()
    {
        if (m_pCurAZT is { } area)
        {
            StartRoutine(REQ_getazitinfo(area.m_Index));
        }
    }

    /// <summary>Only the clan's master or co-master registers, with the fee in gold; the server tests the period.</summary>
    public void ClickRegBtn()
    {
        var user = Main.m_UserData;
        if (!IsClanOfficer())
        {
            FloatingNotice.PostText(168);
        }
        else if (!user!.m_GoldController.isEnoughValue(m_iRegPrice))
        {
            FloatingNotice.PostText(125);
        }
        else if (m_pCurAZT is { } area)
        {
            StartRoutine(REQ_regazitattack(area.m_Index, user.m_UserInfo.m_MyClanIndex));
        }
    }

    public IEnumerator REQ_getazitinfo(int _AzitIndex) =>
        RequestRoad.Run(RequestRoad.Create("getazitinfo").Add("AzitIndex", _AzitIndex), RequestPolicy.Waiting);

    /// <summary>Row 0: the area, the war's state and times, owner, count and previous owner; then one row per registered clan.</summary>
    public string RES_getazitinfo(string _Result, string _text)
    {
        if (!ReplyReader.TryReadRows(_Result, _text, "a territory area reply without its area row changes nothing", out var rows))
        {
            return _Result;
        }

        var area = Main.m_GameTableManager?.Find_AZT_Table(rows.Int(0, 0));
        var schedule = WarSchedule.Read(rows, 0, 1, withNumber: false);
        var head = WarAreaHead.Read(rows, withServer: false);
        var clans = new List<ClanData>();
        for (var i = 1; i < rows.Count; i++)
        {
            clans.Add(ClanData.FromWarRegistrationRow(rows, i));
        }

        if (area is null)
        {
            Platform.Logging.Log.Warning("a territory area reply names an area the table lacks; nothing changes");
            return _Result;
        }

        schedule.ApplyTo(Map);
        (area.m_OwnerClanIndex, area.m_OwnerClanName, area.m_RegClanCnt, area.m_OldOwnerClanName) = (head.Owner, head.OwnerName, head.Count, head.OldOwner);
        m_ClanList.Clear();
        m_ClanList.AddRange(clans);
        UpdateWindow();
        return _Result;
    }

    public IEnumerator REQ_regazitattack(int _AzitIndex, int _ClanIndex) =>
        RequestRoad.Run(
            "regazitattack",
            m => m.Add("AttackAzitIndex", _AzitIndex)
                .Add("ClanIndex", _ClanIndex)
                .Add("ClanSecurityCode", Main.m_UserData?.m_MyClanData.m_ClanSecurityCode ?? 0),
            RequestPolicy.Waiting);

    /// <summary>"1": the gold total of each row, then the area afresh and text 207.</summary>
    public string RES_regazitattack(string _Result, string _text) =>
        RegistrationReply(_Result, RegistrationCodes, () => SetGoldTotals(_text), () => m_pCurAZT is { } area ? REQ_getazitinfo(area.m_Index) : null);

    /// <summary>The party window for a siege of the area.</summary>
    public void ClickAttackBtn() => OpenParty(20157, StageType.Azit);

    /// <summary>The party window for a practice battle against the area's boss.</summary>
    public void ClickTestAttackBtn() => OpenParty(20500, StageType.TestAzit);

    /// <summary>Attacks the area for the clan.</summary>
    public IEnumerator REQ_startazit(int _AreaIndex, int _ClanIndex) =>
        BattleRequest.Run("startazit", m => m.StageStartCnt().Add("AttackAzitIndex", _AreaIndex).Add("ClanIndex", _ClanIndex));

    public string RES_startazit(string _Result, string _text) => StartReply(_Result, _text, StageType.Azit, OpenSiege);

    /// <summary>A practice battle against the area's boss, without a server request.</summary>
    public void ClickTestAttackBtn2()
    {
        Main.m_Stage?.m_StageType = StageType.TestAzit;
        ReadyBattle(PracticeBossHP(m_pCurAZT?.m_Index ?? -1));
        OpenSiege();
        Main.m_Stage?.m_StageType = StageType.TestAzit;
    }

    /// <summary>The practice boss's full HP by area: the single-precision value of 3 × 10^10 × 2^area; 0 outside the seven.</summary>
    public static double PracticeBossHP(int _AreaIndex) =>
        _AreaIndex is >= 0 and < AzitMapWindow.AreaCount ? (double)(float)(3e10 * Math.Pow(2, _AreaIndex)) : 0d;

    /// <summary>Opens the siege room: the map and this window close, and no boss of an earlier battle stays the war's.</summary>
    public void OpenAzitStage()
    {
        m_pSST = SiegeStage();
        OpenWarStage(StageType.Azit, m_pSST);
    }

    public IEnumerator REQ_reportreducehp() =>
        DamageReport.Run("reportreducehp", m => m.Add("ClanIndex", Main.m_UserData?.m_MyClanData.m_ClanIndex ?? -1).LastMessageTime(m_LastMessageTime));

    public string RES_reportreducehp(string _Result, string _text) => ReportReply(_Result, _text);

    /// <summary>The end of a territory battle: the damage dealt and the boss's HP left.</summary>
    public IEnumerator REQ_endazit() =>
        BattleRequest.Run("endazit", m => EndFigures(m.StageStartCnt().ClanIndex()));

    public string RES_endazit(string _Result, string _text) => EndReply(_Result, _text);

    protected override void ClearEntries() => m_ClanList.Clear();

    private static StageStateTable SiegeStage() => new() { m_UseMapIndex = SiegeMap, m_iMGT_Index = SiegeGroup, m_iMonsterLevel = SiegeLevel };

    private void OpenParty(int title, StageType kind)
    {
        m_pSST = SiegeStage();
        Main.m_DeckWindowManager?.OpenWindow(m_pSST, ErrorList.GetErrorText(title), kind, 0);
    }

    private void OpenSiege()
    {
        Main.m_AzitMapWindow?.CloseWindow();
        CloseWindow();
        Main.m_BattleManager?.m_AzitBattleBoss = null;
        OpenAzitStage();
    }
}
