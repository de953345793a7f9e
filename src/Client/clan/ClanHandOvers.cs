/*
 * Hands incoming member and applicant records to the member window and the clan master window,
 * then has that window redraw; a window that does not exist is skipped.
 */
namespace Client.Clan;

using Client.Net;

internal sealed class ClanHandOvers : INetHandOvers
{
    public static void Register(NetHandOvers h)
    {
        h.Record(FriendType.ClanMember, static record => Main.m_Clan_Member_Window?.AddMemberInfo(record));
        h.Record(FriendType.ClanWantJoinUser, static record => Main.m_Clan_ClanMaster_Window?.AddWantJoinUserInfo(record));
        h.Redraw(FriendType.ClanMember, static () => Main.m_Clan_Member_Window?.UpdateWindow());
        h.Redraw(FriendType.ClanWantJoinUser, static () => Main.m_Clan_ClanMaster_Window?.UpdateWindow());
    }
}
