using System.Globalization;

namespace Client.Net;

using Client.Social;
using Client.Ui;

// The replies the main layer handles itself.
public partial class PHPServerLayer
{
    /// <summary>
    /// "otheruserinfo": every row is read before any is applied (a row that does not parse refuses the whole
    /// reply); then each record goes to the list its kind names, and the windows of the last row's kind (the
    /// friend lists when there was no row) are refreshed. Only "1" does anything.
    /// </summary>
    public string RES_OtherUserInfo(string _Result, string _text)
    {
        if (_Result != "1")
        {
            return _Result;
        }

        var rows = new ReplyRows(_text);
        var staged = new (FriendData Record, FriendType Kind)[rows.Count];
        for (var i = 0; i < staged.Length; i++)
        {
            staged[i] = (ReadFriendData(rows, i), (FriendType)rows.Int(i, 22));
        }

        var lastKind = staged.Length > 0 ? staged[^1].Kind : FriendType.Friend;
        foreach (var (record, kind) in staged)
        {
            switch (kind)
            {
                case FriendType.Friend:
                    Main.m_FriendManager?.AddFriend(record);
                    break;
                case FriendType.RequestFriend:
                    Main.m_OtherFriendManager?.AddOtherFriend(record);
                    break;
                case FriendType.ClanMember:
                    Main.m_Clan_Member_Window?.AddMemberInfo(record);
                    break;
                case FriendType.ClanWantJoinUser:
                    Main.m_Clan_ClanMaster_Window?.AddWantJoinUserInfo(record);
                    break;
            }
        }

        switch (lastKind)
        {
            case FriendType.Friend:
                Main.m_FriendListWindow?.UpdateWindow();
                Main.m_RaidFriendListWindow?.UpdateWindow();
                break;
            case FriendType.RequestFriend:
                Main.m_OtherFriendListWindow?.UpdateWindow();
                break;
            case FriendType.ClanMember:
                Main.m_Clan_Member_Window?.UpdateWindow();
                break;
            case FriendType.ClanWantJoinUser:
                Main.m_Clan_ClanMaster_Window?.UpdateWindow();
                break;
        }

        return _Result;
    }

    /// <summary>
    /// "getmitstate": column 1 of the last row lists one owned count per material row in table order; an empty
    /// (or missing) value keeps that row's count. "0" is told as the notice "fail".
    /// </summary>
    public string RES_GetMITState(string _Result, string _text)
    {
        if (_Result == "0")
        {
            Main.m_MessageBoxManager?.Add_Message(GameMessageType.NorMessage, "fail");
            return _Result;
        }

        if (_Result != "1")
        {
            return _Result;
        }

        var rows = new ReplyRows(_text);
        var list = string.Empty;
        for (var i = 0; i < rows.Count; i++)
        {
            list = rows[i, 1];
        }

        var counts = list.Split(',');
        var table = Main.m_GameTableManager?.m_MIT ?? [];
        for (var i = 0; i < table.Length && i < counts.Length; i++)
        {
            if (counts[i].Length == 0 || table[i] is not { } row)
            {
                continue;
            }

            row.m_CurCnt = int.TryParse(counts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)
                ? count
                : throw new ReplyFormatException("Material count " + i + " is not a number.");
        }

        return _Result;
    }

    private static FriendData ReadFriendData(ReplyRows rows, int i) => new()
    {
        m_UserID = rows[i, 0],
        m_UserName = rows[i, 1],
        m_ClanLevel = rows.Int(i, 2),
        m_ClanName = rows[i, 3],
        m_Exp = rows.Long(i, 4),
        m_ExpCharTableIndex = rows.Int(i, 5),
        m_ExpCharCurGrade = rows.Int(i, 6),
        m_AzitBattleAttackPoint = rows.Double(i, 7),
        m_LastEnterAzitBattleUniqueIndex = rows.Int(i, 8),
        m_AzitBattleEnterCnt = rows.Int(i, 9),
        m_ClanJoinDay = rows[i, 10],
        m_iLastConnectTime = rows.Int(i, 11),
        m_MaxBattleRating = rows.Double(i, 12),
        m_CurBattleRating = rows.Double(i, 13),
        m_CurSelectedChar = rows[i, 14],
        m_strChar4Infos = rows[i, 15],
        m_CurPrincessCostumIndex = rows.Int(i, 16),
        m_CurPavrodelCostumIndex = rows.Int(i, 17),
        m_iPetIndex = rows.Int(i, 18),
        m_fPetExp = rows.Float(i, 19),
        m_ArtifactState = rows[i, 20],
        m_FriendMessage = rows[i, 21],
        m_GuildBossPoint = rows.Double(i, 23),
        m_GuildBossEnterCnt = rows.Int(i, 24),
        m_LastEnterGuildBossUniqueIndex = rows.Int(i, 25),
        m_ServerBattleAttackPoint = rows.Double(i, 26),
        m_ServerBattleEnterCnt = rows.Int(i, 27),
        m_LastServerBattleUniqueIndex = rows.Int(i, 28),
        m_ServerBattleWeekEnterCnt = rows.Int(i, 29),
        m_AzitBattleWeekEnterCnt = rows.Int(i, 30),
        m_GuildBossWeekEnterCnt = rows.Int(i, 31),
        m_ClanPoint = rows.Int(i, 32),
        m_iRubyDungeonGibuPoint = rows.Int(i, 33),
        m_iRubyDungeonGetRubyCnt = rows.Int(i, 34),
    };
}
