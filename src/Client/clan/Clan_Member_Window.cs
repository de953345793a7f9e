using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Clan;

using Client.Net;
using Client.Social.Friends;
using Client.Ui;

/// <summary>
/// The members of the player's clan in one of five sorts, greatest first, with the officer actions. Roles are
/// read from the clan record at every redraw, so the buttons follow a hand-over at once.
/// </summary>
public class Clan_Member_Window : GameWindow
{
    /// <summary>
    /// The security code kept after the master role is handed on: the server issues no code of 0, so an officer
    /// request sent with it is refused until the next clan record brings the real one.
    /// </summary>
    public const int NoSecurityCode = 0;

    /// <summary>The members, one per user id.</summary>
    public List<FriendData> m_MemberList = new();

    public ClanMemberSortType m_ClanMemberSortType = ClanMemberSortType.ClanPoint;

    [ScrollList(5601, 5602, 5699)]
    public readonly ScrollList<ClanMemberListSlot> m_List = new(updatePosition: true);

    public Grid? m_Grid => m_List.Grid;

    public UIRowPool<ClanMemberListSlot>? m_SlotList => m_List.Rows;

    protected override int MainPanelID => 5600;

    /// <summary>Opens with an empty list and asks the server for the clan's members.</summary>
    public void OpenWindow()
    {
        m_MemberList.Clear();
        PHPServerLayer.StartOtherUserInfo(this, FriendType.ClanMember);
        ShowWindow();
    }

    [Button(5610)]
    public void ClickSortClanPoint() => Sort(ClanMemberSortType.ClanPoint);

    [Button(5611)]
    public void ClickSortAzitPoint() => Sort(ClanMemberSortType.AzitPoint);

    [Button(5612)]
    public void ClickSortServerBattlePoint() => Sort(ClanMemberSortType.ServerPoint);

    [Button(5613)]
    public void ClickSortGuildBossPoint() => Sort(ClanMemberSortType.GuildBossPoint);

    [Button(5614)]
    public void ClickSortRubyDungeonPoint() => Sort(ClanMemberSortType.RubyDungeonPoint);

    public void AddMemberInfo(FriendData? _FriendData) => FriendDataList.AddOrReplace(m_MemberList, _FriendData, "Clan members");

    public void RemoveMemberList(string userID)
    {
        var at = m_MemberList.FindIndex(m => m.m_UserID == userID);
        if (at >= 0)
        {
            m_MemberList.RemoveAt(at);
        }
    }

    /// <summary>Sorts the members by the current sort and draws those whose party is known.</summary>
    public void UpdateWindow()
    {
        m_SlotList?.HideAll();
        var key = SortKey(m_ClanMemberSortType);
        m_MemberList.Sort((a, b) => key(b).CompareTo(key(a)));
        for (var i = 0; i < m_MemberList.Count; i++)
        {
            if (m_MemberList[i].m_strChar4Infos is not null && m_SlotList?.Take(m_MemberList[i]) is { } slot)
            {
                slot.SetData(m_MemberList[i], i, m_ClanMemberSortType);
            }
        }

        m_Grid?.Reposition();
        m_List.Schedule();
    }

    /// <summary>The value a sort orders by.</summary>
    public static Func<FriendData, double> SortKey(ClanMemberSortType sort) => sort switch
    {
        ClanMemberSortType.AzitPoint => static m => m.m_AzitBattleAttackPoint,
        ClanMemberSortType.ServerPoint => static m => m.m_ServerBattleAttackPoint,
        ClanMemberSortType.GuildBossPoint => static m => m.m_GuildBossPoint,
        ClanMemberSortType.RubyDungeonPoint => static m => m.m_iRubyDungeonGibuPoint,
        _ => static m => m.m_ClanPoint,
    };

    /// <summary>Hands the master role to a member: posts "changeclanmaster" and ends once its reply is handled.</summary>
    public IEnumerator REQ_ChangeClanMaster(FriendData _NewMasterInfo) => ChangeRole("changeclanmaster", _NewMasterInfo);

    /// <summary>Makes a member the co-master: posts "changeclancomaster" and ends once its reply is handled.</summary>
    public IEnumerator REQ_ChangeClanCoMaster(FriendData _NewMasterInfo) => ChangeRole("changeclancomaster", _NewMasterInfo);

    /// <summary>Removes a member from the clan: posts "removeclanmember" and ends once its reply is handled.</summary>
    public IEnumerator REQ_removeclanmember(string _RemoveMemberID) =>
        ClanRequest.Master("removeclanmember", m => m.Add("RemoveMemberID", _RemoveMemberID));

    /// <summary>"1": per row the removed member [0] leaves the list and 155 shows.</summary>
    public string RES_removeclanmember(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var id in ReplyReader.ReadAll(_text, static (r, i) => r[i, 0]))
        {
            RemoveMemberList(id);
            FloatingNotice.PostText(155);
        }

        UpdateWindow();
        return _Result;
    }

    /// <summary>"1": per row the new master [0] and his name [1], 300; the former master no longer holds the clan's code.</summary>
    public string RES_ChangeClanMaster(string _Result, string _text) => TakeRole(_Result, _text, static (clan, id, name) =>
    {
        clan.m_MasterUserID = id;
        clan.m_MasterUserNickName = name;
        clan.m_ClanSecurityCode = NoSecurityCode;
    }, 300);

    /// <summary>
    /// "1": per row the new co-master [0] and his name [1], 20436. A co-master who hands the role on no longer holds
    /// the clan's code; the master naming a co-master keeps it.
    /// </summary>
    public string RES_ChangeClanCoMaster(string _Result, string _text) => TakeRole(_Result, _text, static (clan, id, name) =>
    {
        var handedOn = ClanRoles.IsCoMaster && !ClanRoles.IsMaster;
        clan.m_CoMasterUserID = id;
        clan.m_CoMasterUserNickName = name;
        if (handedOn && !ClanRoles.IsCoMaster)
        {
            clan.m_ClanSecurityCode = NoSecurityCode;
        }
    }, 20436);

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);

    private static IEnumerator ChangeRole(string command, FriendData member) =>
        ClanRequest.Master(command, m => m.Add("NewMasterID", member.m_UserID).Add("NewMasterNickName", member.m_UserName));

    private string TakeRole(string result, string payload, Action<ClanData, string, string> apply, int notice)
    {
        if (!ReplyReader.Succeeded(result))
        {
            return result;
        }

        foreach (var (id, name) in ReplyReader.ReadAll(payload, static (r, i) => (r[i, 0], r[i, 1])))
        {
            if (Main.m_UserData?.m_MyClanData is { } clan)
            {
                apply(clan, id, name);
            }

            FloatingNotice.PostText(notice, MarkupText.Escape(name));
        }

        UpdateWindow();
        return result;
    }

    private void Sort(ClanMemberSortType sort)
    {
        m_ClanMemberSortType = sort;
        UpdateWindow();
    }
}
