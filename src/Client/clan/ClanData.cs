namespace Client.Clan;

using Client.Net;

/// <summary>One clan as the server describes it; the player's own clan is <c>UserData.m_MyClanData</c>.</summary>
public class ClanData
{
    public int m_NewClanIndex = -1;

    /// <summary>The server's clan index; -1: no clan.</summary>
    public int m_ClanIndex = -1;
    public string? m_ClanName;
    public int m_ClanRanking;

    /// <summary>Issued by the server with the clan record and sent back with every master action.</summary>
    public int m_ClanSecurityCode;
    public string? m_ClanCreateDay;
    public int m_ClanLevel;
    public int m_ClanPoint;
    public int m_MemberCnt;
    public string? m_MasterUserID;
    public string? m_CoMasterUserID;
    public int m_iLastConnectTime;
    public string? m_MasterUserNickName;
    public string? m_CoMasterUserNickName;
    public int m_CurRegAzitBattleUniqueIndex;
    public int m_CurRegAttackAzitIndex;
    public double m_CurRegAttackAzitLeftHP;
    public double m_CurRegAttackAzitMaxHP;
    public int m_CurRegAzitAttackMemberCnt;
    public double m_CurGuildBossLeftHP;
    public double m_CurGuildBossMaxHP;

    /// <summary>The territory the clan owns; -1: none.</summary>
    public int m_HaveAzitIndex = -1;
    public string? m_ClanNotice;
    public int m_ServerIndex;
    public int m_CurRegPrivateAzitBattleUniqueIndex;
    public int m_CurRegAttackPrivateAzitIndex;
    public double m_CurRegAttackPrivateAzitLeftHP;
    public double m_CurRegAttackPrivateAzitMaxHP;
    public int m_CurRegServer5WinBattleUniqueIndex;
    public int m_CurRegAttackServer5WinAzitIndex;
    public int m_NewUserIndex = -1;
    public int m_UserIndex = -1;
    public string? m_UserName;
    public int m_iGuildBossAttackIndex;
    public int m_iRubyDungeonGauge;
    public int m_iRubyDungeonLeftRuby;

    /// <summary>Clears the record in place when the player leaves the clan; the mode values keep theirs.</summary>
    public void ResetClanInfo()
    {
        m_ClanIndex = -1;
        m_ClanName = m_ClanCreateDay = m_MasterUserID = m_MasterUserNickName = string.Empty;
        m_CoMasterUserID = m_CoMasterUserNickName = string.Empty;
        m_ClanRanking = m_ClanSecurityCode = m_ClanLevel = m_ClanPoint = m_MemberCnt = 0;
        m_CurRegAzitBattleUniqueIndex = m_CurRegAttackAzitIndex = m_CurRegAzitAttackMemberCnt = 0;
        m_CurRegAttackAzitLeftHP = m_CurRegAttackAzitMaxHP = 0d;
        m_HaveAzitIndex = m_NewUserIndex = m_UserIndex = -1;
    }

    /// <summary>The player's clan from one "myclaninfo" row (19 columns); every other field keeps a new record's value.</summary>
    public static ClanData FromMyClanRow(ReplyRows rows, int row) => new()
    {
        m_ClanIndex = rows.Int(row, 0),
        m_ClanName = rows[row, 1],
        m_ClanSecurityCode = rows.Int(row, 2),
        m_ClanCreateDay = rows[row, 3],
        m_ClanLevel = rows.Int(row, 4),
        m_ClanPoint = rows.Int(row, 5),
        m_MemberCnt = rows.Int(row, 6),
        m_MasterUserID = rows[row, 7],
        m_MasterUserNickName = rows[row, 8],
        m_CurRegAzitBattleUniqueIndex = rows.Int(row, 9),
        m_CurRegAttackAzitIndex = rows.Int(row, 10),
        m_CurRegAttackAzitLeftHP = rows.Double(row, 11),
        m_CurRegAzitAttackMemberCnt = rows.Int(row, 12),
        m_HaveAzitIndex = rows.Int(row, 13),
        m_ClanNotice = rows[row, 14],
        m_CoMasterUserID = rows[row, 15],
        m_CoMasterUserNickName = rows[row, 16],
        m_iRubyDungeonGauge = rows.Int(row, 17),
        m_iRubyDungeonLeftRuby = rows.Int(row, 18),
    };

    /// <summary>One clan of a clan list row (9 columns).</summary>
    public static ClanData FromListRow(ReplyRows rows, int row) => new()
    {
        m_ClanIndex = rows.Int(row, 0),
        m_ClanName = rows[row, 1],
        m_ClanCreateDay = rows[row, 2],
        m_ClanLevel = rows.Int(row, 3),
        m_ClanPoint = rows.Int(row, 4),
        m_MemberCnt = rows.Int(row, 5),
        m_iLastConnectTime = rows.Int(row, 6),
        m_MasterUserNickName = rows[row, 7],
        m_HaveAzitIndex = rows.Int(row, 8),
    };

    /// <summary>
    /// A clan registered in a war area, nine columns from <paramref name="first"/>: index, name, master, level,
    /// points, members, HP left and full, members who attacked. The clan server battle's row has one column before them.
    /// </summary>
    public static ClanData FromWarRegistrationRow(ReplyRows rows, int row, int first = 0) => new()
    {
        m_ClanIndex = rows.Int(row, first),
        m_ClanName = rows[row, first + 1],
        m_MasterUserNickName = rows[row, first + 2],
        m_ClanLevel = rows.Int(row, first + 3),
        m_ClanPoint = rows.Int(row, first + 4),
        m_MemberCnt = rows.Int(row, first + 5),
        m_CurRegAttackAzitLeftHP = rows.Double(row, first + 6),
        m_CurRegAttackAzitMaxHP = rows.Double(row, first + 7),
        m_CurRegAzitAttackMemberCnt = rows.Int(row, first + 8),
    };

    /// <summary>The member limit of a clan of this level.</summary>
    public int MemberLimit => m_ClanLevel * 5;
}
