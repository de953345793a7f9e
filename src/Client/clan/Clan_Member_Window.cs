using System.Collections;

namespace Client.Clan;

using Client.Net;
using Client.Social;
using Client.Ui;

/// <summary>The members of the player's clan.</summary>
public class Clan_Member_Window : GameWindow
{
    /// <summary>The members, one per user id.</summary>
    public List<FriendData> m_MemberList = new();

    protected override int MainPanelID => 5600;

    /// <summary>Opens with an empty list and asks the server for the clan's members.</summary>
    public void OpenWindow()
    {
        m_MemberList.Clear();
        PHPServerLayer.StartOtherUserInfo(this, FriendType.ClanMember);
        ShowWindow();
    }

    public void AddMemberInfo(FriendData? _FriendData) => FriendDataList.AddOrReplace(m_MemberList, _FriendData, "Clan members");

    /// <summary>Nothing yet: the member list has no rows to draw until the clan mode is built.</summary>
    public void UpdateWindow()
    {
    }

    /// <summary>Hands the master role to a member: posts "changeclanmaster" and ends once its reply is handled.</summary>
    public IEnumerator REQ_ChangeClanMaster(FriendData _NewMasterInfo) => ChangeRole("changeclanmaster", _NewMasterInfo);

    /// <summary>Makes a member the co-master: posts "changeclancomaster" and ends once its reply is handled.</summary>
    public IEnumerator REQ_ChangeClanCoMaster(FriendData _NewMasterInfo) => ChangeRole("changeclancomaster", _NewMasterInfo);

    /// <summary>Removes a member from the clan: posts "removeclanmember" and ends once its reply is handled.</summary>
    public IEnumerator REQ_removeclanmember(string _RemoveMemberID) =>
        RequestRoad.Run(ClanRequest.Master("removeclanmember").Add("RemoveMemberID", _RemoveMemberID), RequestPolicy.Waiting);

    private static IEnumerator ChangeRole(string command, FriendData member) =>
        RequestRoad.Run(ClanRequest.Master(command).Add("NewMasterID", member.m_UserID).Add("NewMasterNickName", member.m_UserName), RequestPolicy.Waiting);
}
