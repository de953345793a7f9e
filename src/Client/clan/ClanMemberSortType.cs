namespace Client.Clan;

/// <summary>The member list's sorts, each greatest first.</summary>
public enum ClanMemberSortType
{
    ClanPoint = 0,
    AzitPoint = 1,
    ServerPoint = 2,
    GuildBossPoint = 3,
    RubyDungeonPoint = 4,
}
