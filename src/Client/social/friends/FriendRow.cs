using Platform.Logging;

namespace Client.Social.Friends;

using Client.Net;

/// <summary>
/// The one reader of a player row: columns 0 to 21 in every friend reply, the clan statistics 23 to 34 in
/// "otheruserinfo". Every row is read before any is applied; a row with too few columns is skipped (logged) and
/// the others kept, while a value that does not parse refuses the whole reply.
/// </summary>
public static class FriendRow
{
    /// <summary>The columns every player row carries.</summary>
    public const int PlayerColumns = 22;

    /// <summary>The list kind of an "otheruserinfo" row.</summary>
    public const int KindColumn = 22;

    /// <summary>The columns of an "otheruserinfo" row.</summary>
    public const int OtherUserInfoColumns = 35;

    /// <summary>The players of an "addfriend", "searchfriend" or "getrecommandfriendlist" reply.</summary>
    public static List<FriendData> ReadPlayers(string? payload) => ReadAll(payload, PlayerColumns, Player);

    /// <summary>Every row with at least <paramref name="columns"/> columns, read by <paramref name="read"/>.</summary>
    public static List<T> ReadAll<T>(string? payload, int columns, Func<ReplyRows, int, T> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        var rows = new ReplyRows(payload);
        var list = new List<T>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows.ColumnCount(i) < columns)
            {
                Log.Warning("Player row " + i + " has " + rows.ColumnCount(i) + " columns, " + columns + " needed; it is skipped.");
                continue;
            }

            list.Add(read(rows, i));
        }

        return list;
    }

    /// <summary>Columns 0 to 21.</summary>
    public static FriendData Player(ReplyRows rows, int i)
    {
        ArgumentNullException.ThrowIfNull(rows);
        return new FriendData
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
        };
    }

    /// <summary>An "otheruserinfo" row: the player, its clan statistics and the list it goes to.</summary>
    public static (FriendData Record, FriendType Kind) OtherUserInfo(ReplyRows rows, int i)
    {
        var f = Player(rows, i);
        f.m_GuildBossPoint = rows.Double(i, 23);
        f.m_GuildBossEnterCnt = rows.Int(i, 24);
        f.m_LastEnterGuildBossUniqueIndex = rows.Int(i, 25);
        f.m_ServerBattleAttackPoint = rows.Double(i, 26);
        f.m_ServerBattleEnterCnt = rows.Int(i, 27);
        f.m_LastServerBattleUniqueIndex = rows.Int(i, 28);
        f.m_ServerBattleWeekEnterCnt = rows.Int(i, 29);
        f.m_AzitBattleWeekEnterCnt = rows.Int(i, 30);
        f.m_GuildBossWeekEnterCnt = rows.Int(i, 31);
        f.m_ClanPoint = rows.Int(i, 32);
        f.m_iRubyDungeonGibuPoint = rows.Int(i, 33);
        f.m_iRubyDungeonGetRubyCnt = rows.Int(i, 34);
        return (f, (FriendType)rows.Int(i, KindColumn));
    }
}
