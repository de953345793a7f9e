/*
 * Routes user-info changes to whichever lobby window exists at that moment.
 */
namespace Client.Lobby;

using Client.Net;

internal sealed class LobbyHandOvers : INetHandOvers
{
    public static void Register(NetHandOvers h) => h.UserInfoChanged(static () => Main.m_LobbyWindowManager?.UpdateUserInfo());
}
