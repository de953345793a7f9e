using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.SceneDescription;

namespace Client.Wars;

using Client.Battle;
using Client.Clan;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>
/// An area of the clan server battle: its owner and server, the registered clans of every server, the
/// registration for jewels and the battle. The war's words go to the battle layer; the fee, the rewards and the
/// end notice to the main layer.
/// </summary>
[Button(11414, nameof(ClickAttackBtn))]
[Button(11416, nameof(ClickRegBtn))]
[Button(11422, nameof(ClickUpdateConquerState))]

// The block's practice button names a handler this kind does not have: a press on it does nothing.
[Button(11426, "ClickTestAttackBtn")]
public class ServerBattleInfoWindow : WarAreaWindow
{
    /// <summary>The registration fee in jewels.</summary>
    public const int RegPrice = 300;

    public const int BattleMap = 23;
    public const int BattleGroup = 1010;
    public const int BattleLevel = 50;
    public const int PartyTitle = 20505;

    [RowTemplate(11499, Parent = 11421)]
    public UIRowPool<ServerBattleRegClanListSlot>? m_SlotList;

    /// <summary>The clans registered for the area, from the last area reply; the only record of who is registered.</summary>
    public List<ClanData> m_ClanList = new();

    /// <summary>The area the window shows.</summary>
    public ServerBattleTable? m_pCurAZT;

    protected override int MainPanelID => 11400;

    protected override WarMapWindow? Map => Main.m_ServerBattleMapWindow;

    protected override Heron? WarBoss => Main.m_BattleManager?.m_ServerBattleBoss;

    protected override WarResultWindow? ResultWindow => Main.m_ServerBattleResultWindow;

    /// <summary>A refused end names the area of the last result.</summary>
    protected override int FallbackArea => m_AzitResultInfo.iAttackAzitIndex;

    /// <summary>The clan server replies never carry or change the stage start count.</summary>
    protected override bool EndCountsStarts => false;

    /// <summary>"({server}) {clan}" of an area's owner; "xx" for the server of an unowned area.</summary>
    public static string OwnerText(ServerBattleTable _Area) =>
        string.Format(CultureInfo.InvariantCulture, "({0}) {1}", CommonFuctions.GetServerName(_Area.m_OwnerServerIndex), _Area.m_OwnerClanName);

    /// <summary>Opens on an area: emptied, asked for afresh, over the lobby's gold panel.</summary>
    public void OpenWindow(ServerBattleTable _pAZT)
    {
        ArgumentNullException.ThrowIfNull(_pAZT);
        m_pCurAZT = _pAZT;
        OpenEmptied(REQ_getazitinfo(_pAZT.m_Index));
    }

    public void UpdateWindow()
    {
        if (m_pCurAZT is not { } area)
        {
            return;
        }

        // This kind's own: the picture by its name at the size the scene gives it, the server reward where the
        // territory shows its level row, the fee in jewels.
        DrawArea(new WarAreaFacts(area.m_Index + 1, area.m_AzitMonsterLevel, area.m_Name, area.m_OwnerClanIndex != -1, OwnerText(area), area.m_RegClanCnt, area.m_OldOwnerClanName, area.m_RewardRubyCnt)
        {
            PictureName = area.m_ImageFileName,
            SizePicture = false,
        });
        OptionalWidgets.SetText(m_RubyRespawnTimeLabel, area.m_RewardServerRubyCnt.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_RegBtnPriceLabel, RegPrice.ToString("N0", CultureInfo.InvariantCulture));
    }

    /// <summary>The clans by HP left, the most first; the row of the player's clan index (of any server) is named to stand first.</summary>
    public override void UpdateList() => DrawClanRows(m_SlotList, m_ClanList);

    public void ClickUpdateConquerState()
    {
        if (m_pCurAZT is { } area)
        {
            StartRoutine(REQ_getazitinfo(area.m_Index));
        }
    }

    /// <summary>True when the player's clan on the player's server is registered.</summary>
    public bool isExistReg()
    {
        var clan = Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1;
        var server = Main.m_UserData?.m_SelectedServerIndex ?? -1;
        return clan != -1 && m_ClanList.Exists(c => c.m_ClanIndex == clan && c.m_ServerIndex == server);
    }

    public IEnumerator REQ_getazitinfo(int AzitIndex) =>
        RequestRoad.Run("getazitinfo", m => m.Add("AzitIndex", AzitIndex).ServerIndex(), RequestPolicy.Waiting, RequestLayer.ClanServerBattle);

    /// <summary>Row 0: the area, the war's state and times, owner, its server, count and previous owner; then one row per registered clan.</summary>
    public string RES_getazitinfo(string _Result, string _text)
    {
        if (!ReplyReader.TryReadRows(_Result, _text, "a clan server battle area reply without its area row changes nothing", out var rows))
        {
            return _Result;
        }

        var area = Main.m_GameTableManager?.Find_SBT_Table(rows.Int(0, 0));
        var schedule = WarSchedule.Read(rows, 0, 1, withNumber: false);
        var head = WarAreaHead.Read(rows, withServer: true);
        var clans = new List<ClanData>();
        for (var i = 1; i < rows.Count; i++)
        {
            // The territory war's row behind the clan's key across servers, with its server after it.
            var clan = ClanData.FromWarRegistrationRow(rows, i, first: 1);
            (clan.m_NewClanIndex, clan.m_ServerIndex) = (rows.Int(i, 0), rows.Int(i, 10));
            clans.Add(clan);
        }

        if (area is null)
        {
            Log.Warning("a clan server battle area reply names an area the table lacks; nothing changes");
            return _Result;
        }

        schedule.ApplyTo(Map);
        (area.m_OwnerClanIndex, area.m_OwnerServerIndex, area.m_OwnerClanName) = (head.Owner, head.OwnerServer, head.OwnerName);
        (area.m_RegClanCnt, area.m_OldOwnerClanName) = (head.Count, head.OldOwner);
        m_ClanList.Clear();
        m_ClanList.AddRange(clans);
        UpdateWindow();
        return _Result;
    }

    /// <summary>Only the clan's master or co-master registers, with the fee in jewels; no question is asked.</summary>
    public void ClickRegBtn()
    {
        var user = Main.m_UserData;
        if (!IsClanOfficer())
        {
            FloatingNotice.PostText(168);
        }
        else if (!user!.m_JewelController.isEnoughValue(RegPrice))
        {
            FloatingNotice.PostText(123);
        }
        else if (m_pCurAZT is { } area)
        {
            StartRoutine(REQ_regazitattack(area.m_Index, user.m_UserInfo.m_MyClanIndex));
        }
    }

    public IEnumerator REQ_regazitattack(int AttackAzitIndex, int ClanIndex) =>
        RequestRoad.Run(
            "regazitattack",
            m =>
            {
                var user = Main.m_UserData;
                var clan = user?.m_MyClanData;
                return m.Add("AttackAzitIndex", AttackAzitIndex)
                    .Add("ClanIndex", ClanIndex)
                    .Add("ClanSecurityCode", clan?.m_ClanSecurityCode ?? 0)
                    .ServerIndex()
                    .Add("MemberCnt", clan?.m_MemberCnt ?? 0)
                    .Add("UserNickName", user?.m_UserInfo.m_NickName)
                    .Add("ClanName", clan?.m_ClanName);
            },
            RequestPolicy.Waiting,
            RequestLayer.ClanServerBattle);

    /// <summary>"1": the fee on the main layer and the area afresh on the battle layer, each on its own layer at once, then text 207.</summary>
    public string RES_regazitattack(string _Result, string _text) =>
        RegistrationReply(_Result, RegistrationCodes, () => StartRoutine(REQ_comsumeserverbattleregruby()), () => m_pCurAZT is { } area ? REQ_getazitinfo(area.m_Index) : null);

    /// <summary>Sends no amount: the server took the fee with the registration and answers the jewel total.</summary>
    public IEnumerator REQ_comsumeserverbattleregruby() =>
        RequestRoad.Run(RequestRoad.Create("comsumeserverbattleregruby"), RequestPolicy.Waiting);

    public string RES_comsumeserverbattleregruby(string _Result, string _text) => JewelTotals(_Result, _text);

    /// <summary>The party window for a battle on the area; it checks the clan's registration at its enter.</summary>
    public void ClickAttackBtn() =>
        Main.m_DeckWindowManager?.OpenWindow(BattleStage(), ErrorList.GetErrorText(PartyTitle), StageType.ServerBattle, 0);

    /// <summary>Attacks the area for the clan.</summary>
    public IEnumerator REQ_startazit(int AttackAzitIndex, int ClanIndex) =>
        BattleRequest.Run(
            "startazit",
            m => m.StageStartCnt().Add("AttackAzitIndex", AttackAzitIndex).Add("ClanIndex", ClanIndex).ServerIndex(),
            RequestLayer.ClanServerBattle);

    /// <summary>"1": each row's column 1 is the boss's full HP; nothing of the player's data changes. Then the battle opens.</summary>
    public string RES_startazit(string _Result, string _text) =>
        BossStartReply(_Result, _text, StageType.ServerBattle, static b => b.m_ServerBattleBoss = null, OpenAzitStage);

    public void OpenAzitStage() => OpenWarStage(StageType.ServerBattle, BattleStage());

    public IEnumerator REQ_reportreducehp() =>
        DamageReport.Run(
            "reportreducehp",
            m => m.Add("ClanIndex", Main.m_UserData?.m_MyClanData.m_ClanIndex ?? -1).ServerIndex().LastMessageTime(m_LastMessageTime),
            RequestLayer.ClanServerBattle);

    public string RES_reportreducehp(string _Result, string _text) => ReportReply(_Result, _text);

    /// <summary>The end: the damage and the boss's HP (the start record's full HP while no boss is placed); no achievement is counted.</summary>
    public IEnumerator REQ_endazit() =>
        BattleRequest.Run(
            "endazit",
            m => m.StageStartCnt().ClanIndex().ServerIndex().AttackPoint().Add("CurBossHP", BossHPOrFull(WarBoss)),
            RequestLayer.ClanServerBattle);

    /// <summary>
    /// "1", per row (left, max, area, conquered, damage): the conquest reward asked for when won, text 177 or 178,
    /// the end notice, the result. Anything else: its text and the result from the battle itself; the main layer
    /// hears nothing and the start count stays.
    /// </summary>
    public string RES_endazit(string _Result, string _text) => EndReply(_Result, _text);

    public IEnumerator REQ_getserverbattlereward(int AttackAzitIndex, int ClanIndex) =>
        RequestRoad.Run(
            "getserverbattlereward",
            m => m.Add("AttackAzitIndex", AttackAzitIndex).Add("ClanIndex", ClanIndex).ServerIndex(),
            RequestPolicy.Waiting);

    /// <summary>The rows are not read: the reward shows with the next ruby total; a refusal floats nothing.</summary>
    public string RES_getserverbattlereward(string _Result, string _text) => _Result;

    /// <summary>Tells the main layer the battle's damage, as the end sent it.</summary>
    public IEnumerator REQ_endserverbattle() =>
        BattleRequest.Run("endserverbattle", m => m.AttackPoint());

    public string RES_endserverbattle(string _Result, string _text)
    {
        ReplyReader.Succeeded(_Result);
        return _Result;
    }

    protected override void OnConquered(AzitResultInfo _Info) =>
        StartRoutine(REQ_getserverbattlereward(m_pCurAZT?.m_Index ?? _Info.iAttackAzitIndex, Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1));

    protected override void OnEndAccepted() => StartRoutine(REQ_endserverbattle());

    protected override void ClearEntries() => m_ClanList.Clear();

    private static StageStateTable BattleStage() => new() { m_UseMapIndex = BattleMap, m_iMGT_Index = BattleGroup, m_iMonsterLevel = BattleLevel };
}
