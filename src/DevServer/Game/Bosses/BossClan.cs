namespace DevServer.Game.Bosses;

using DevServer.Game.Clans;

/// <summary>The clan a boss request acts for: the one its "ClanIndex" names, only when the account is a member of it.</summary>
internal static class BossClan
{
    public static Clan? Of(GameRequest r, ClanBook clans) =>
        r.TryInt("ClanIndex", out var index) && index != Account.NoClan && index == r.Account.ClanIndex ? clans.Of(index) : null;
}
