namespace DevServer.Game.Clans;

/// <summary>What a member has done for the clan, shown in the member list: territory, guild boss, clan points and ruby mine.</summary>
internal sealed record ClanStanding(
    double TerritoryPoints = 0,
    int TerritoryBattle = 0,
    int TerritoryEnters = 0,
    double GuildBossPoints = 0,
    int GuildBossEnters = 0,
    int ClanPoints = 0,
    int RubyPoints = 0,
    int RubyCount = 0)
{
    public static readonly ClanStanding None = new();
}
