using System.Collections;

namespace Client.Clan;

using Client.Net;

/// <summary>
/// Requests about the player's clan: they name the clan, and a master's action also carries the clan's security code.
/// Both are read once the layer is free, so a request that waited names the clan of the moment it goes out.
/// </summary>
internal static class ClanRequest
{
    /// <summary>The clan's security code as it is sent; it is shown and logged nowhere.</summary>
    public static int SecurityCode => Main.m_UserData?.m_MyClanData.m_ClanSecurityCode ?? 0;

    public static IEnumerator Run(string command, Func<ServerRequest, ServerRequest>? keys = null) =>
        RequestRoad.Run(command, m => Keys(m.Add("ClanIndex", Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1), keys), RequestPolicy.Waiting);

    public static IEnumerator Master(string command, Func<ServerRequest, ServerRequest>? keys = null) =>
        Run(command, m => Keys(m.Add("ClanSecurityCode", SecurityCode), keys));

    private static ServerRequest Keys(ServerRequest map, Func<ServerRequest, ServerRequest>? keys) => keys is null ? map : keys(map);
}
