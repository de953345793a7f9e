namespace Client.Clan;

using Client.Net;

/// <summary>Requests about the player's clan: they name the clan, and a master's action also carries the clan's security code.</summary>
internal static class ClanRequest
{
    /// <summary>The clan's security code as it is sent; it is shown and logged nowhere.</summary>
    public static int SecurityCode => Main.m_UserData?.m_MyClanData.m_ClanSecurityCode ?? 0;

    public static ServerRequest Create(string command) =>
        RequestRoad.Create(command).Add("ClanIndex", Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1);

    public static ServerRequest Master(string command) => Create(command).Add("ClanSecurityCode", SecurityCode);
}
