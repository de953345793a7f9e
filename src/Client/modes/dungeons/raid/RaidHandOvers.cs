namespace Client.Modes.Dungeons.Raid;

using Client.Net;

internal sealed class RaidHandOvers : INetHandOvers
{
    // The raid's friend picker is rebuilt whenever the friends' records arrive, shown or not.
    public static void Register(NetHandOvers h) => h.Redraw(FriendType.Friend, static () => Main.m_RaidFriendListWindow?.UpdateWindow());
}
