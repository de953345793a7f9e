namespace Client.Lobby.Summoning;

using Client.Net;

internal sealed class SummoningHandOvers : INetHandOvers
{
    public static void Register(NetHandOvers h)
    {
        // A failed summon transfer turns both auto toggles off, so that they do not start the next summon at once.
        h.SummonTransferFailed(static () =>
        {
            Main.m_SpecialSummonWindow?.m_AutoSummonToggle?.Set(false);
            Main.m_SummonWindowManager?.m_AutoSummonToggle?.Set(false);
        });
    }
}
