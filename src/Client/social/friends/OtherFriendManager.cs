using System.Collections;
using Platform.Logging;
using Platform.Scene;

namespace Client.Social.Friends;

using Client.Net;

/// <summary>The friend requests the player has received, in arrival order, one per user id.</summary>
public class OtherFriendManager : Component
{
    /// <summary>The requests; accepted ones stay (hidden as friends) until delete-all empties the list.</summary>
    public List<FriendData> m_OtherFriendList = new();

    /// <summary>Fetches the requests received ("otheruserinfo" for requests) and ends a frame after its reply is handled.</summary>
    public IEnumerator GetOtherFriendServerInfo()
    {
        if (Main.m_PHPServerLayer is not { } layer)
        {
            Log.Warning("Request 'otheruserinfo' was not sent: the main layer is not running.");
            yield break;
        }

        yield return layer.REQ_OtherUserInfo(string.Empty, FriendType.RequestFriend);
        yield return null;
    }

    /// <summary>A refreshed request moves to the end.</summary>
    public void AddOtherFriend(FriendData? _FriendData) => FriendDataList.MoveToEnd(m_OtherFriendList, _FriendData, "Friend requests");

    public void RemoveOtherFriend(string? _UserID) => FriendDataList.Remove(m_OtherFriendList, _UserID);

    public IEnumerator REQ_removeallfriendrequest() =>
        RequestRoad.Run(RequestRoad.Create("removeallfriendrequest"), RequestPolicy.Waiting);

    /// <summary>"1" empties the list and redraws; "-2" (none held by the server) keeps the cards.</summary>
    public string RES_removeallfriendrequest(string _Result, string _Payload)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        m_OtherFriendList.Clear();
        Main.m_OtherFriendListWindow?.UpdateWindow();
        return _Result;
    }
}
