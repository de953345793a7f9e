namespace Client.Clan;

using Client.Net;

/// <summary>Requests about the player's clan: they name the clan, and a master's action also carries the clan's security code.</summary>
internal static class ClanRequest
{
    public static ServerRequest Create(string command) =>
        RequestRoad.Create(command).Add("ClanIndex", Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1);

    public static ServerRequest Master(string command) =>
        Create(command).Add("ClanSecurityCode", Main.m_UserData?.m_MyClanData.m_ClanSecurityCode ?? 0);
}
