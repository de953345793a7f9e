using System.Collections;
using Platform.SceneDescription;

namespace Client.Wars;

using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>An area of the private territory war: its state and registered players, the registration and the battle.</summary>
[Button(12314, nameof(ClickAttackBtn))]
[Button(12316, nameof(ClickRegBtn))]
[Button(12322, nameof(ClickUpdateConquerState))]
public class PrivateAzitInfoWindow : WarAreaWindow
{
    public const int BattleMap = 15;
    public const int BattleGroup = 1008;
    public const int BattleLevel = 50;

    private static readonly IReadOnlyDictionary<string, int> RegistrationRefusals =
        new Dictionary<string, int> { ["2"] = 175, ["3"] = 20562, ["4"] = 125 };

    // As the family's, but the private war words its "4" itself.
    private static readonly IReadOnlyDictionary<string, int> PrivateEndRefusals =
        new Dictionary<string, int> { ["2"] = 170, ["3"] = 173, ["4"] = 20563, ["5"] = 171 };

    [RowTemplate(12399, Parent = 12321)]
    public UIRowPool<AzitBattleRegUserListSlot>? m_SlotList;

    /// <summary>The players registered for the area, from the last area reply.</summary>
    public List<UserInfo> m_UserList = new();

    /// <summary>The area the window shows.</summary>
    public PrivateAzitTable? m_pCurAZT;

    protected override int MainPanelID => 12300;

    protected override WarMapWindow? Map => Main.m_PrivateAzitMapWindow;

    protected override Heron? WarBoss => Main.m_BattleManager?.m_PrivateAzitBattleBoss;

    protected override WarResultWindow? ResultWindow => Main.m_PrivateAzitResultWindow;

    protected override int FallbackArea => Main.m_UserData?.m_MyClanData.m_CurRegAttackPrivateAzitIndex ?? -1;

    protected override IReadOnlyDictionary<string, int> EndTexts => PrivateEndRefusals;

    /// <summary>Opens on an area: emptied, asked for afresh, over the lobby's gold panel.</summary>
    public void OpenWindow(PrivateAzitTable _pPAZ)
    {
        ArgumentNullException.ThrowIfNull(_pPAZ);
        m_pCurAZT = _pPAZ;
        OpenEmptied(REQ_getazitinfo(_pPAZ.m_Index));
    }

    /// <summary>The area's labels; the private war has no conquest bonuses, so their labels stay as they are.</summary>
    public void UpdateWindow()
    {
        if (m_pCurAZT is not { } area)
        {
            return;
        }

        DrawArea(new WarAreaFacts(area.m_ImageIndex, area.m_AzitMonsterLevel, area.m_Name, area.m_OwnerUserIndex != -1, area.m_OwnerUserName, area.m_RegUserCnt, area.m_OldOwnerUserName, area.m_RewardRuby)
        {
            PictureFormat = PrivateAzitIcon.PictureFormat,
        });
    }

    /// <summary>The players by HP left, the most first; the player's own row is named to stand first.</summary>
    public override void UpdateList()
    {
        ClearList();
        m_UserList.Sort(LeftHPSort);
        var own = Main.m_UserData?.m_UserInfo.m_ID;
        for (var i = 0; i < m_UserList.Count; i++)
        {
            var user = m_UserList[i];
            if (GetEmptySlot(user) is { } slot)
            {
                slot.SetData(user, i);
                slot.SceneObject.Name = own is not null && user.m_ID == own
                    ? "00000"
                    : WarConquest.RowNameSingle(user.m_CurRegAttackPrivateAzitLeftHP, user.m_CurRegAttackPrivateAzitMaxHP);
            }
        }

        ListDrawn();
    }

    public void ClearList()
    {
        foreach (var row in m_SlotList?.Rows ?? [])
        {
            row.m_isUse = false;
        }

        m_SlotList?.HideAll();
    }

    public AzitBattleRegUserListSlot? GetEmptySlot(object record) => m_SlotList?.Take(record);

    public static int LeftHPSort(UserInfo a, UserInfo b) =>
        WarConquest.LeftHPSort(a?.m_CurRegAttackPrivateAzitLeftHP ?? 0d, b?.m_CurRegAttackPrivateAzitLeftHP ?? 0d);

    public void ClickUpdateConquerState()
    {
        if (m_pCurAZT is { } area)
        {
            StartRoutine(REQ_getazitinfo(area.m_Index));
        }
    }

    /// <summary>Anyone registers, with the fee in gold, except for an area of their own; the server tests the period.</summary>
    public void ClickRegBtn()
    {
        var user = Main.m_UserData;
        if (user is null || m_pCurAZT is not { } area)
        {
            return;
        }

        var nickname = user.m_UserInfo.m_NickName;
        if (!string.IsNullOrEmpty(nickname) && area.m_OwnerUserName == nickname)
        {
            FloatingNotice.PostText(20561);
        }
        else if (!user.m_GoldController.isEnoughValue(m_iRegPrice))
        {
            FloatingNotice.PostText(125);
        }
        else
        {
            StartRoutine(REQ_regazitattack(area.m_Index));
        }
    }

    public IEnumerator REQ_getazitinfo(int _AzitIndex) =>
        RequestRoad.Run(RequestRoad.Create("getprivateazitinfo").Add("AzitIndex", _AzitIndex), RequestPolicy.Waiting);

    /// <summary>Row 0: the area, the war's state and times, owner, count and previous owner; then one row per registered player.</summary>
    public string RES_getazitinfo(string _Result, string _text)
    {
        if (!ReplyReader.TryReadRows(_Result, _text, "a private territory area reply without its area row changes nothing", out var rows))
        {
            return _Result;
        }

        var area = Main.m_GameTableManager?.Find_PAZ_Table(rows.Int(0, 0));
        var schedule = WarSchedule.Read(rows, 0, 1, withNumber: false);
        var head = WarAreaHead.Read(rows, withServer: false);
        var users = new List<UserInfo>();
        for (var i = 1; i < rows.Count; i++)
        {
            users.Add(new UserInfo
            {
                server_id = rows.Int(i, 0),
                m_ID = rows[i, 1],
                m_NickName = rows[i, 2],
                m_MyClanName = rows[i, 3],
                m_PrivateAzitAttackCnt = rows.Int(i, 4),
                m_PrivateAzitWinCnt = rows.Int(i, 5),
                m_CurRegAttackPrivateAzitLeftHP = rows.Double(i, 6),
                m_CurRegAttackPrivateAzitMaxHP = rows.Double(i, 7),
            });
        }

        if (area is null)
        {
            Platform.Logging.Log.Warning("a private territory area reply names an area the table lacks; nothing changes");
            return _Result;
        }

        schedule.ApplyTo(Map);
        (area.m_OwnerUserIndex, area.m_OwnerUserName, area.m_RegUserCnt, area.m_OldOwnerUserName) = (head.Owner, head.OwnerName, head.Count, head.OldOwner);
        m_UserList.Clear();
        m_UserList.AddRange(users);
        UpdateWindow();
        return _Result;
    }

    public IEnumerator REQ_regazitattack(int _AttackAzitIndex) =>
        RequestRoad.Run(RequestRoad.Create("regprivateazitattack").Add("AttackAzitIndex", _AttackAzitIndex), RequestPolicy.Waiting);

    /// <summary>"1": the gold total of each row, then the area afresh and text 207.</summary>
    public string RES_regazitattack(string _Result, string _text) =>
        RegistrationReply(_Result, RegistrationRefusals, () => SetGoldTotals(_text), () => m_pCurAZT is { } area ? REQ_getazitinfo(area.m_Index) : null);

    /// <summary>The party window for a battle on the area; its price is the server's to test.</summary>
    public void ClickAttackBtn() =>
        Main.m_DeckWindowManager?.OpenWindow(BattleStage(), ErrorList.GetErrorText(20503), StageType.PrivateAzit, 0);

    /// <summary>Attacks the area; the clan is sent as it stands, -1 outside one.</summary>
    public IEnumerator REQ_startazit(int _AttackAzitIndex, int _ClanIndex) =>
        BattleRequest.Run("startprivateazit", m => m.StageStartCnt().Add("AttackAzitIndex", _AttackAzitIndex).Add("ClanIndex", _ClanIndex));

    public string RES_startazit(string _Result, string _text) => StartReply(_Result, _text, StageType.PrivateAzit, OpenBattle);

    /// <summary>Opens the battle room on a fresh stage description of the area's battle.</summary>
    public void OpenAzitStage() => OpenWarStage(StageType.PrivateAzit, BattleStage());

    public IEnumerator REQ_reportreducehp() => DamageReport.Run("reportprivateazitreducehp", m => m.LastMessageTime(m_LastMessageTime));

    public string RES_reportreducehp(string _Result, string _text) => ReportReply(_Result, _text);

    /// <summary>The end of a private battle: the damage dealt and the boss's HP left.</summary>
    public IEnumerator REQ_endazit() => BattleRequest.Run("endprivateazit", m => EndFigures(m.StageStartCnt()));

    public string RES_endazit(string _Result, string _text) => EndReply(_Result, _text);

    protected override void ClearEntries() => m_UserList.Clear();

    private static StageStateTable BattleStage() => new() { m_UseMapIndex = BattleMap, m_iMGT_Index = BattleGroup, m_iMonsterLevel = BattleLevel };

    // The map and this window close, and no boss of an earlier battle stays the war's.
    private void OpenBattle()
    {
        Main.m_PrivateAzitMapWindow?.CloseWindow();
        CloseWindow();
        Main.m_BattleManager?.m_PrivateAzitBattleBoss = null;
        OpenAzitStage();
    }
}
