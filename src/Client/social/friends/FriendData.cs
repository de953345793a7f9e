namespace Client.Social.Friends;

/// <summary>Another player as the server describes them: a friend, a friend request, a search result, a clan member or applicant. Texts start absent.</summary>
public class FriendData
{
    public string? m_UserName;
    public string m_UserID = string.Empty;
    public long m_Exp;
    public int m_ExpCharTableIndex;
    public int m_ExpCharCurGrade;
    public int m_iLastConnectTime;
    public double m_TotalRaidDamage;
    public double m_MaxRaidDamage;
    public int m_PvPPoint;
    public int m_PvPStraightVictoriesCnt;
    public int m_ClanIndex;
    public int m_ClanLevel;
    public string? m_ClanName;
    public string? m_ClanJoinDay;
    public double m_AzitBattleAttackPoint;
    public int m_LastEnterAzitBattleUniqueIndex;
    public int m_AzitBattleEnterCnt;
    public double m_MaxBattleRating;
    public double m_CurBattleRating;
    public int m_CurPrincessCostumIndex;
    public int m_CurPavrodelCostumIndex;
    public int m_iPetIndex;
    public float m_fPetExp;
    public string? m_ArtifactState;
    public string? m_CurSelectedChar;
    /// <summary>The party text; null until a reply brings the player's details (an empty text is a party without heroes).</summary>
    public string? m_strChar4Infos;
    public string? m_FriendMessage;
    public int m_LastPvPChangeTime;
    public double m_GuildBossPoint;
    public int m_GuildBossEnterCnt;
    public int m_LastEnterGuildBossUniqueIndex;
    public double m_ServerBattleAttackPoint;
    public int m_ServerBattleEnterCnt;
    public int m_LastServerBattleUniqueIndex;
    public int m_ServerBattleWeekEnterCnt;
    public int m_AzitBattleWeekEnterCnt;
    public int m_GuildBossWeekEnterCnt;
    public int m_ClanPoint;
    public int m_iRubyDungeonGibuPoint;
    public int m_iRubyDungeonGetRubyCnt;

    /// <summary>Whether the player's details have arrived; the lists of other players show only those.</summary>
    public bool HasDetails => m_strChar4Infos is not null;

    /// <summary>The players a list of other players shows: those whose details have arrived, in order.</summary>
    public static IEnumerable<FriendData> Listed(IEnumerable<FriendData?> players) => players.OfType<FriendData>().Where(static p => p.HasDetails);
}
