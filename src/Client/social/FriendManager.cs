using System.Collections;
using Platform.Logging;
using Platform.Scene;

namespace Client.Social;

using Client.Core;
using Client.Net;
using Client.Ui;

/// <summary>The player's friends.</summary>
public class FriendManager : Component
{
    public const int JustNowText = 248;
    public const int MinutesAgoText = 249;
    public const int HoursAgoText = 250;
    public const int DaysAgoText = 251;

    /// <summary>The friends, one per user id.</summary>
    public List<FriendData> m_FriendList = new();

    /// <summary>The friend limit the server set at login.</summary>
    public int m_ServerFriendMaxCnt;

    /// <summary>
    /// The text for the time since a last connection, in server-clock seconds: days once a day has passed, else
    /// hours, else minutes, else "just now" (the last rule that applies wins).
    /// </summary>
    public static string GetLastConnectTimeString(int _iLastConnectTime)
    {
        var t = (long)(Main.m_ServerTime - _iLastConnectTime);
        var text = ErrorList.GetErrorText(JustNowText);
        if (t / 60 % 60 > 0)
        {
            text = FloatingNotice.Text(MinutesAgoText, t / 60 % 60);
        }

        if (t / 3600 % 24 > 0)
        {
            text = FloatingNotice.Text(HoursAgoText, t / 3600 % 24);
        }

        if (t >= 86400)
        {
            text = FloatingNotice.Text(DaysAgoText, t / 86400);
        }

        return text;
    }

    /// <summary>Fetches the friend list ("otheruserinfo" for friends) and ends once its reply is handled.</summary>
    public IEnumerator GetFriendServerInfo()
    {
        if (Main.m_PHPServerLayer is not { } layer)
        {
            Log.Warning("Request 'otheruserinfo' was not sent: the main layer is not running.");
            yield break;
        }

        yield return layer.REQ_OtherUserInfo(string.Empty, FriendType.Friend);
    }

    public void AddFriend(FriendData? _FriendData) => FriendDataList.AddOrReplace(m_FriendList, _FriendData, "Friends");

    /// <summary>Accepts a friend request: posts "addfriend" and ends once its reply is handled.</summary>
    public IEnumerator REQ_AddFriend(string _FriendID) =>
        RequestRoad.Run(RequestRoad.Create("addfriend").Add("FriendID", _FriendID), RequestPolicy.Waiting);

    /// <summary>Removes a friend: posts "removefriend" and ends once its reply is handled.</summary>
    public IEnumerator REQ_RemoveFriend(string _FriendID) =>
        RequestRoad.Run(RequestRoad.Create("removefriend").Add("FriendID", _FriendID), RequestPolicy.Waiting);
}
