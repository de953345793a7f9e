namespace Client.Lobby;

using Client.Net;

internal sealed class LobbyHandOvers : INetHandOvers
{
    public static void Register(NetHandOvers h)
    {
        h.UserInfoChanged(static () => Main.m_LobbyWindowManager?.UpdateUserInfo());

        // A failed summon transfer turns both auto toggles off, so that they do not start the next summon at once.
        h.SummonTransferFailed(static () =>
        {
            Main.m_SpecialSummonWindow?.m_AutoSummonToggle?.Set(false);
            Main.m_SummonWindowManager?.m_AutoSummonToggle?.Set(false);
        });
    }
}
