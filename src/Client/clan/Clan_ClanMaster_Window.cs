namespace Client.Clan;

using Client.Net;
using Client.Social;
using Client.Ui;

/// <summary>The clan master's window: the players who asked to join.</summary>
public class Clan_ClanMaster_Window : GameWindow
{
    /// <summary>The join requests, one per user id.</summary>
    public List<FriendData> m_WantJoinUserList = new();

    protected override int MainPanelID => 6200;

    /// <summary>Opens with an empty list and asks the server for the players who want to join.</summary>
    public void OpenWindow()
    {
        m_WantJoinUserList.Clear();
        PHPServerLayer.StartOtherUserInfo(this, FriendType.ClanWantJoinUser);
        ShowWindow();
    }

    public void AddWantJoinUserInfo(FriendData? _FriendData) =>
        FriendDataList.AddOrReplace(m_WantJoinUserList, _FriendData, "Clan join requests");

    /// <summary>Nothing yet: the join request list has no rows to draw until the clan mode is built.</summary>
    public void UpdateWindow()
    {
    }
}
