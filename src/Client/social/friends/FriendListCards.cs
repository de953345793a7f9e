using Platform.Logging;
using Platform.Ui;

namespace Client.Social.Friends;

using Client.Ui;

/// <summary>
/// What the friend list and its pooled twin share: the own card first, then the friends with a party in list
/// order, the "held / limit" label (all friends counted), the throttled refresh and the windows it opens.
/// </summary>
public static class FriendListCards
{
    public const int InviteText = 286;

    /// <summary>The player's own card, from the player data.</summary>
    public static FriendData OwnRecord()
    {
        var data = Main.m_UserData;
        var user = data?.m_UserInfo;
        return new FriendData
        {
            m_UserID = user?.m_ID ?? string.Empty,
            m_UserName = user?.m_NickName,
            m_ClanName = user?.m_MyClanName,
            m_strChar4Infos = Main.m_CharacterManager?.GetChar4Infos() ?? string.Empty,
            m_CurBattleRating = user?.m_BattleRating ?? 0,
            m_MaxBattleRating = user?.m_MaxBattleRating ?? 0,
            m_iLastConnectTime = (int)Main.m_ServerTime,
            m_CurSelectedChar = data?.m_CurSelectedCharServerData,
            m_FriendMessage = user?.m_FriendMessage,
            m_Exp = user?.m_Exp ?? 0,
            m_ExpCharTableIndex = user?.m_CurExpCharTableIndex ?? 0,
            m_ExpCharCurGrade = user?.m_CurExpCharCurGrade ?? 0,
        };
    }

    /// <summary>The cards in order: the own one, then each friend whose party is known.</summary>
    public static IEnumerable<FriendData> Records() =>
        new[] { OwnRecord() }.Concat(FriendData.Listed(Main.m_FriendManager?.m_FriendList ?? []));

    public static void SetCount(Label? label) =>
        OptionalWidgets.SetText(label, CountText.Of(Main.m_FriendManager?.m_FriendList.Count ?? 0, Main.m_FriendManager?.m_ServerFriendMaxCnt ?? 0));

    /// <summary>A refresh press that counts starts the window's <c>Req_Info</c>.</summary>
    public static void Refresh(GameWindow window, RefreshThrottle throttle)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(throttle);
        if (throttle.Take((float)window.Engine.Time.Time))
        {
            window.StartRoutine("Req_Info");
        }
    }

    /// <summary>Text 286 with the player's recommendation code.</summary>
    public static string Invitation() => FloatingNotice.Text(InviteText, Main.m_UserData?.m_UserInfo.m_RecomCode ?? 0);

    /// <summary>Hands the text to the device's sharing sheet.</summary>
    public static void Share(GameWindow window, string text)
    {
        ArgumentNullException.ThrowIfNull(window);
        window.Engine.Devices.Sharing.Share(text);
        Log.Debug("Invitation shared: " + text);
    }
}
