using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Wars;

using Client.Battle;
using Client.Clan;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>
/// An area of the five-win server battle: its owner (a player of some game server) and registered players, the
/// registration for jewels, and the battle against the area's boss. The player is known to the war server by the
/// account code and the game server, never by a clan.
/// </summary>
[Button(12814, nameof(OpenDeckWindow))]
[Button(12816, nameof(ClickRegBtn))]
[Button(12822, nameof(ClickUpdateConquerState))]

// The scene's practice button is bound to a handler this war has no use for, so a press does nothing.
[Button(12826, "ClickTestAttackBtn")]
public class Server5WinBattleInfoWindow : WarAreaWindow
{
    public const int SiegeMap = 23;
    public const int SiegeGroup = 1009;
    public const int SiegeLevel = 50;

    /// <summary>The registration's price: the label shows it and the jewels must hold it before anything is sent.</summary>
    public const int RegistrationJewels = 100;

    [RowTemplate(12899, Parent = 12821)]
    public UIRowPool<Server5WinBattleRegClanListSlot>? m_SlotList;

    /// <summary>The players registered for the area, from the last area reply.</summary>
    public List<ClanData> m_ClanList = new();

    /// <summary>The area the window shows.</summary>
    public Server5WinBattleTable? m_pCurAZT;

    /// <summary>The stage row of an attack, built anew at every opening.</summary>
    public StageStateTable? m_pSST;

    protected override int MainPanelID => 12800;

    protected override WarMapWindow? Map => Main.m_Server5WinBattleMapWindow;

    protected override Heron? WarBoss => Main.m_BattleManager?.m_Server5WinBattleBoss;

    protected override WarResultWindow? ResultWindow => Main.m_Server5WinBattleResultWindow;

    /// <summary>The fallback keeps the area of the last result.</summary>
    protected override int FallbackArea => m_AzitResultInfo.iAttackAzitIndex;

    /// <summary>The label of the level row's figure stays as the scene has it: this war has no level row.</summary>
    protected override Label?[] ClearedLabels =>
        [m_SlectedAreaImageAreaName, m_OwnerClanNameLabel, m_RegClanCntLabel, m_PastOwnerClanNameLabel, m_RegBtnPriceLabel, m_AttackBtnPriceLabel, m_AzitHPLabel];

    /// <summary>The five-win replies never carry or change the stage start count.</summary>
    protected override bool EndCountsStarts => false;

    /// <summary>Opens on an area: a new stage row, emptied, asked for afresh, over the lobby's gold panel.</summary>
    public void OpenWindow(Server5WinBattleTable _pAZT)
    {
        ArgumentNullException.ThrowIfNull(_pAZT);
        m_pSST = BattleStage();
        m_pCurAZT = _pAZT;
        OpenEmptied(REQ_getazitinfo(_pAZT.m_Index));
    }

    /// <summary>The state, the owner's server and name, the counts and the price; the area name and attack price stay empty.</summary>
    public void UpdateWindow()
    {
        if (m_pCurAZT is not { } area)
        {
            return;
        }

        var state = Map?.m_AzitBattleState ?? 0;
        OptionalWidgets.SetText(m_AzitStateLabel, ErrorList.GetErrorText(state == 0 ? 20417 : area.m_OwnerUserIndex == -1 ? 20419 : 20418));
        OptionalWidgets.SetText(m_OwnerClanNameLabel, "(" + CommonFuctions.GetServerName(area.m_OwnerServerIndex) + ") " + MarkupText.Escape(area.m_OwnerUserName ?? string.Empty));
        OptionalWidgets.SetText(m_RegClanCntLabel, area.m_RegUserCnt.ToString(CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_PastOwnerClanNameLabel, MarkupText.Escape(area.m_OldOwnerUserName ?? string.Empty));
        OptionalWidgets.SetText(m_RegBtnPriceLabel, RegistrationJewels.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetSprite(m_SlectedAreaImage, Server5WinBattleIcon.Emblem(area.m_OwnerServerIndex));
        UpdateList();
    }

    /// <summary>The players by HP left, the most first; the player's own entry is named to stand first.</summary>
    public override void UpdateList() => FillList(m_SlotList, m_ClanList, IsOwn, static (row, entry, i) => row.SetData(entry, i));

    public void ClearList() => FreeRows(m_SlotList);

    public Server5WinBattleRegClanListSlot? GetEmptySlot(object record) => m_SlotList?.Take(record);

    public static int LeftHPSort(ClanData p1, ClanData p2) =>
        WarConquest.LeftHPSort(p1?.m_CurRegAttackAzitLeftHP ?? 0d, p2?.m_CurRegAttackAzitLeftHP ?? 0d);

    /// <summary>True when the area's list holds the player's own entry: the same user index on the player's own server.</summary>
    public bool isExistReg() => m_ClanList.Exists(IsOwn);

    public void ClickUpdateConquerState()
    {
        if (m_pCurAZT is { } area)
        {
            StartRoutine(REQ_getazitinfo(area.m_Index));
        }
    }

    public IEnumerator REQ_getazitinfo(int AzitIndex) =>
        RequestRoad.Run("getazitinfo", m => m.Add("AzitIndex", AzitIndex).ServerIndex(), RequestPolicy.Waiting, RequestLayer.FiveWin);

    /// <summary>Row 0: the area, the war's state and times, owner, count and previous owner; then one row per registered player.</summary>
    public string RES_getazitinfo(string _Result, string _text)
    {
        if (!ReplyReader.TryReadRows(_Result, _text, "a five-win area reply without its area row changes nothing", out var rows))
        {
            return _Result;
        }

        var area = Main.m_GameTableManager?.Find_SFB_Table(rows.Int(0, 0));
        var schedule = WarSchedule.Read(rows, 0, 1, withNumber: false);
        var head = WarAreaHead.Read(rows, withServer: true);
        var players = new List<ClanData>();
        for (var i = 1; i < rows.Count; i++)
        {
            players.Add(new ClanData
            {
                m_NewUserIndex = rows.Int(i, 0),
                m_UserIndex = rows.Int(i, 1),
                m_UserName = rows[i, 2],
                m_CurRegAttackAzitLeftHP = rows.Double(i, 3),
                m_CurRegAttackAzitMaxHP = rows.Double(i, 4),
                m_ServerIndex = rows.Int(i, 5),
            });
        }

        if (area is null)
        {
            Log.Warning("a five-win area reply names an area the table lacks; nothing changes");
            return _Result;
        }

        schedule.ApplyTo(Map);
        (area.m_OwnerUserIndex, area.m_OwnerServerIndex, area.m_OwnerUserName, area.m_RegUserCnt, area.m_OldOwnerUserName) = (head.Owner, head.OwnerServer, head.OwnerName, head.Count, head.OldOwner);
        m_ClanList.Clear();
        m_ClanList.AddRange(players);
        UpdateWindow();
        return _Result;
    }

    /// <summary>Anyone registers, in a clan or not, when the jewels hold the price; no question is asked first.</summary>
    public void ClickRegBtn()
    {
        if (Main.m_UserData?.m_JewelController.isEnoughValue(RegistrationJewels) != true)
        {
            FloatingNotice.PostText(123);
        }
        else if (m_pCurAZT is { } area)
        {
            StartRoutine(REQ_regazitattack(area.m_Index));
        }
    }

    public IEnumerator REQ_regazitattack(int AttackAzitIndex) =>
        RequestRoad.Run(
            "regazitattack",
            m => m.Add("AttackAzitIndex", AttackAzitIndex).UserIndex().ServerIndex()
                .Add("UserNickName", Main.m_UserData?.m_UserInfo.m_NickName),
            RequestPolicy.Waiting,
            RequestLayer.FiveWin);

    /// <summary>"1": the fee's confirmation on the main layer and the area afresh, at once, then text 207.</summary>
    public string RES_regazitattack(string _Result, string _text) =>
        RegistrationReply(_Result, RegistrationCodes, () => StartRoutine(REQ_comsumeserver5winbattleregruby()), () => m_pCurAZT is { } area ? REQ_getazitinfo(area.m_Index) : null);

    public IEnumerator REQ_comsumeserver5winbattleregruby() =>
        RequestRoad.Run(RequestRoad.Create("comsumeserver5winbattleregruby"), RequestPolicy.Waiting);

    public string RES_comsumeserverbattleregruby(string _Result, string _text) => JewelTotals(_Result, _text);

    /// <summary>The party window for an attack on the area; the registration is tested at its enter.</summary>
    public void OpenDeckWindow()
    {
        m_pSST ??= BattleStage();
        Main.m_DeckWindowManager?.OpenWindow(m_pSST, ErrorList.GetErrorText(20504), StageType.Server5WinBattle, 0);
    }

    /// <summary>The party window's enter: only a player in the area's list attacks; no gold or jewels are tested.</summary>
    public void ClickAttackBtn()
    {
        if (!isExistReg())
        {
            FloatingNotice.PostText(20568);
        }
        else if (m_pCurAZT is { } area)
        {
            StartRoutine(REQ_startazit(area.m_Index));
        }
    }

    public IEnumerator REQ_startazit(int AttackAzitIndex) =>
        BattleRequest.Run("startazit", m => m.StageStartCnt().Add("AttackAzitIndex", AttackAzitIndex).UserIndex().ServerIndex(), RequestLayer.FiveWin);

    /// <summary>"1": a start record per row with the boss's full HP of column 1 (the last row's stays); then the battle opens.</summary>
    public string RES_startazit(string _Result, string _text) =>
        BossStartReply(_Result, _text, StageType.Server5WinBattle, static b => b.m_Server5WinBattleBoss = null, OpenAzitStage);

    /// <summary>Opens the battle room on the stage row built when the window opened.</summary>
    public void OpenAzitStage() =>
        OpenWarStage(StageType.Server5WinBattle, m_pSST ?? BattleStage());

    public IEnumerator REQ_reportreducehp() =>
        DamageReport.Run("reportreducehp", m => m.UserIndex().ServerIndex().LastMessageTime(m_LastMessageTime), RequestLayer.FiveWin);

    public string RES_reportreducehp(string _Result, string _text) => ReportReply(_Result, _text);

    /// <summary>The end: the damage dealt and the boss's HP left; no achievement is counted.</summary>
    public IEnumerator REQ_endazit() =>
        BattleRequest.Run(
            "endazit",
            m => m.StageStartCnt().UserIndex().ServerIndex().AttackPoint().Add("CurBossHP", BossHPOrFull(WarBoss)),
            RequestLayer.FiveWin);

    public string RES_endazit(string _Result, string _text) => EndReply(_Result, _text);

    /// <summary>The conquest reward of an area; the second argument is not sent.</summary>
    public IEnumerator REQ_getserver5winbattlereward(int AttackAzitIndex, int ClanIndex) =>
        RequestRoad.Run("getserver5winbattlereward", m => m.Add("AttackAzitIndex", AttackAzitIndex).ServerIndex(), RequestPolicy.Waiting);

    /// <summary>The rows are split and not read: the reward shows at the next ruby total; a refusal floats nothing.</summary>
    public string RES_getserverbattlereward(string _Result, string _text)
    {
        if (ReplyReader.Claimed(_Result))
        {
            _ = new ReplyRows(_text);
        }

        return _Result;
    }

    protected override void OnConquered(AzitResultInfo _Info) =>
        StartRoutine(REQ_getserver5winbattlereward(m_pCurAZT?.m_Index ?? _Info.iAttackAzitIndex, Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1));

    protected override void ClearEntries() => m_ClanList.Clear();

    private static StageStateTable BattleStage() => new() { m_UseMapIndex = SiegeMap, m_iMGT_Index = SiegeGroup, m_iMonsterLevel = SiegeLevel };

    private static bool IsOwn(ClanData entry) =>
        Main.m_UserData is { } user && entry.m_UserIndex == user.m_UserInfo.m_RecomCode && entry.m_ServerIndex == user.m_SelectedServerIndex;
}
