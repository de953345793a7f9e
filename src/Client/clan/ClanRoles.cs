namespace Client.Clan;

/// <summary>
/// The player's role in the clan, worked out at each use from the clan record and the player's id (never stored),
/// so a role handed on or lost counts at once. An empty id is nobody's.
/// </summary>
public static class ClanRoles
{
    public static bool InClan => (Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1) != -1;

    public static bool IsMaster => Is(Main.m_UserData?.m_MyClanData.m_MasterUserID);

    public static bool IsCoMaster => Is(Main.m_UserData?.m_MyClanData.m_CoMasterUserID);

    /// <summary>Master or co-master.</summary>
    public static bool IsOfficer => IsMaster || IsCoMaster;

    private static bool Is(string? roleUserId) =>
        Main.m_UserData?.m_UserInfo.m_ID is { Length: > 0 } id && string.Equals(id, roleUserId, StringComparison.Ordinal);
}
