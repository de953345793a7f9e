namespace Client.Data;

/// <summary>
/// An account record: the player's own (<see cref="UserData.m_UserInfo"/>), or one row of the private territory
/// war's player list, which fills only the id, names, attack counts and territory HP.
/// </summary>
public class UserInfo
{
    public int server_id;
    public string m_NickName = string.Empty;
    public string? m_ID;
    public string m_Email = string.Empty;
    public bool m_Admin;
    public string m_SecurityCode = string.Empty;
    public long m_Exp;

    /// <summary>The account experience where a 32-bit count is read (hub locks, PvP card, raid rows): beyond the range it stays at the nearest end instead of wrapping.</summary>
    public int ExpAsInt32() => (int)Math.Clamp(m_Exp, int.MinValue, int.MaxValue);
    public int m_CurExpCharTableIndex;
    public int m_CurExpCharCurGrade;
    public int m_MaxBattleRating;
    public double m_BattleRating;
    public int m_StageStartCnt;
    public int m_iMaxClearNormalStageIndex;
    public int m_iMaxClearEliteStageIndex;
    public int m_iMaxClearStageIndex;
    public string m_FriendMessage = string.Empty;
    public string m_strChar4Infos = string.Empty;

    /// <summary>The player's clan, -1 for none.</summary>
    public int m_MyClanIndex = -1;

    public int m_IamClanMaster;
    public string m_MyClanName = string.Empty;
    public string m_ClanJoinDay = string.Empty;
    public double m_AzitBattlePoint;
    public int m_LastEnterAzitBattleUniqueIndex;
    public int m_AzitBattleEnterCnt;
    public long FarmProfit;
    public long LogBridgeProfit;
    public long RaidProfit;
    public long PvPProfit;
    public long PasswordChestProfit;
    public long TotalProfit;
    public long AzitBattleProfit;
    public long StageProfit;
    public long AchieveProfit;
    public long SellMITProfit;
    public long OnlineRewardProfit;
    public long ClanDayRewardProfit;
    public long CashProfit;
    public int m_RecomCode;
    public int m_CurRegPrivateAzitBattleUniqueIndex;
    public int m_CurRegAttackPrivateAzitIndex;
    public double m_CurRegAttackPrivateAzitLeftHP;
    public double m_CurRegAttackPrivateAzitMaxHP;
    public int m_HavePrivateAzitIndex;
    public int m_PrivateAzitAttackCnt;
    public int m_PrivateAzitWinCnt;

    /// <summary>Clears the clan membership after the player left or lost the clan, and the player's clan record with it.</summary>
    public void ResetClanInfo()
    {
        m_MyClanIndex = -1;
        m_IamClanMaster = 0;
        m_MyClanName = string.Empty;
        m_ClanJoinDay = string.Empty;
        m_AzitBattlePoint = 0;
        m_LastEnterAzitBattleUniqueIndex = 0;
        m_AzitBattleEnterCnt = 0;
        Main.m_UserData?.m_MyClanData.ResetClanInfo();
    }
}
