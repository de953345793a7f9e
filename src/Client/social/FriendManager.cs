using System.Collections;
using Platform.Scene;

namespace Client.Social;

using Client.Net;

/// <summary>The player's friends.</summary>
public class FriendManager : Component
{
    /// <summary>The friends, one per user id.</summary>
    public List<FriendData> m_FriendList = new();

    /// <summary>The friend limit the server set at login.</summary>
    public int m_ServerFriendMaxCnt;

    /// <summary>Asks the server for the friend list.</summary>
    public void GetFriendServerInfo() => PHPServerLayer.StartOtherUserInfo(this, FriendType.Friend);

    public void AddFriend(FriendData? _FriendData) => FriendDataList.AddOrReplace(m_FriendList, _FriendData, "Friends");

    /// <summary>Removes a friend: posts "removefriend" and ends once its reply is handled.</summary>
    public IEnumerator REQ_RemoveFriend(string _FriendID) =>
        RequestRoad.Run(RequestRoad.Create("removefriend").Add("FriendID", _FriendID), RequestPolicy.Waiting);
}
