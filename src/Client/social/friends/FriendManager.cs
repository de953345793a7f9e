using System.Collections;
using Platform.Logging;
using Platform.Scene;

namespace Client.Social.Friends;

using Client.Core;
using Client.Net;
using Client.Ui;

/// <summary>The player's friends and the three friend commands; the server checks limits and duplicates, the client nothing.</summary>
public class FriendManager : Component
{
    public const int JustNowText = 248;
    public const int MinutesAgoText = 249;
    public const int HoursAgoText = 250;
    public const int DaysAgoText = 251;
    public const int FullText = 119;
    public const int AlreadyText = 120;
    public const int RequestSentText = 121;
    public const int FriendAddedText = 122;

    /// <summary>The friends in the order added, one per user id.</summary>
    public List<FriendData> m_FriendList = new();

    /// <summary>The friend limit the server set at login; only shown.</summary>
    public int m_ServerFriendMaxCnt = 1;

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

    /// <summary>Fetches the friend list ("otheruserinfo" for friends) and ends a frame after its reply is handled.</summary>
    public IEnumerator GetFriendServerInfo()
    {
        if (Main.m_PHPServerLayer is not { } layer)
        {
            Log.Warning("Request 'otheruserinfo' was not sent: the main layer is not running.");
            yield break;
        }

        yield return layer.REQ_OtherUserInfo(string.Empty, FriendType.Friend);
        yield return null;
    }

    /// <summary>A refreshed friend moves to the end; the list keeps one entry per id.</summary>
    public void AddFriend(FriendData? _FriendData) => FriendDataList.MoveToEnd(m_FriendList, _FriendData, "Friends");

    public void RemoveFriend(string? _UserID) => FriendDataList.Remove(m_FriendList, _UserID);

    public bool isFriend(string? _UserID) => m_FriendList.Exists(f => f.m_UserID == _UserID);

    /// <summary>Asks another player to become a friend.</summary>
    public IEnumerator REQ_RequestFriend(string _FriendID) => Friend("requestfriend", _FriendID);

    /// <summary>Accepts a friend request.</summary>
    public IEnumerator REQ_AddFriend(string _FriendID) => Friend("addfriend", _FriendID);

    public IEnumerator REQ_RemoveFriend(string _FriendID) => Friend("removefriend", _FriendID);

    /// <summary>"1": each player asked leaves the search results with notice 121; the search window redrawn.</summary>
    public string RES_RequestFriend(string _Result, string _Payload)
    {
        if (!Succeeded(_Result))
        {
            return _Result;
        }

        var asked = ReplyReader.ReadAll(_Payload, static (r, i) => (Id: r[i, 0], Name: r[i, 1]));
        foreach (var (id, name) in asked)
        {
            Main.m_SearchFriendListWindow?.RemoveList(id);
            FloatingNotice.PostText(RequestSentText, MarkupText.Escape(name));
        }

        Main.m_SearchFriendListWindow?.UpdateWindow();
        return _Result;
    }

    /// <summary>"1": each new friend added (one entry per id) with notice 122; the request and friend lists redrawn.</summary>
    public string RES_AddFriend(string _Result, string _Payload)
    {
        if (_Result == "13" || !Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var friend in FriendRow.ReadPlayers(_Payload))
        {
            AddFriend(friend);
            FloatingNotice.PostText(FriendAddedText, MarkupText.Escape(friend.m_UserName));
        }

        Main.m_OtherFriendListWindow?.UpdateWindow();
        Main.m_FriendListWindow?.UpdateWindow();
        return _Result;
    }

    /// <summary>"1": each row's column 1 leaves the list; the friend list redrawn.</summary>
    public string RES_RemoveFriend(string _Result, string _Payload)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var id in ReplyReader.ReadAll(_Payload, static (r, i) => r[i, 1]))
        {
            RemoveFriend(id);
        }

        Main.m_FriendListWindow?.UpdateWindow();
        return _Result;
    }

    private static IEnumerator Friend(string command, string friendID) =>
        RequestRoad.Run(RequestRoad.Create(command).Add("FriendID", friendID), RequestPolicy.Waiting);

    // "12" the limit, "13" already friends or asked; "0" the empty notice.
    private static bool Succeeded(string result)
    {
        switch (result)
        {
            case "12":
                FloatingNotice.PostText(FullText);
                return false;
            case "13":
                FloatingNotice.PostText(AlreadyText);
                return false;
            default:
                return ReplyReader.Succeeded(result);
        }
    }
}
