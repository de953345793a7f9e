namespace DevServer.Game.Clans;

using DevServer.Game.Accounts;
using DevServer.Game.Modes;

/// <summary>
/// The players of a clan as the server knows them: members (accounts by their clan index, sample players and
/// strangers by id) and applicants, with the cards their rows are drawn from.
/// </summary>
internal sealed class ClanPeople(SampleTables tables)
{
    private ClanBook Book => tables.Clans;

    /// <summary>The sender's own clan, from his account alone.</summary>
    public Clan? OwnClan(GameRequest r)
    {
        Book.Settle(r.Now);
        return r.Account.ClanIndex == Account.NoClan ? null : Book.Of(r.Account.ClanIndex);
    }

    /// <summary>The sender's own clan when he is its officer and sends its code; else null.</summary>
    public Clan? OfficerClan(GameRequest r) =>
        OwnClan(r) is { } clan && clan.IsOfficer(r.Account.UserId) && r.TryInt("ClanSecurityCode", out var code) && code == clan.SecurityCode
            ? clan
            : null;

    /// <summary>The members' ids: accounts first, then the sample members.</summary>
    public static IEnumerable<string> MemberIds(GameRequest r, Clan clan) =>
        r.Accounts.All.Where(a => a.ClanIndex == clan.Index).Select(a => a.UserId).Concat(clan.SampleMembers);

    public static bool IsMember(GameRequest r, Clan clan, string userId) =>
        r.Accounts.OfUserId(userId) is { } a ? a.ClanIndex == clan.Index : clan.SampleMembers.Contains(userId);

    /// <summary>Whether the player is in any clan: an account by its index, anyone else by the clans' member lists.</summary>
    public bool IsInAnyClan(GameRequest r, string userId) =>
        r.Accounts.OfUserId(userId) is { } a ? a.ClanIndex != Account.NoClan : Book.All.Any(c => c.SampleMembers.Contains(userId));

    // Players who never sign in were last on an hour ago.
    private static PlayerCard LastOn(PlayerCard card, DateTimeOffset now) =>
        card.LastConnect == 0 ? card with { LastConnect = ServerClock.Seconds(now) - 3600 } : card;

    /// <summary>The card of an account, a sample player or a stranger; null for an unknown id.</summary>
    public PlayerCard? CardOf(GameRequest r, string userId) =>
        r.Accounts.OfUserId(userId) is { } a ? PlayerCard.Of(a)
        : tables.SamplePlayers.All.FirstOrDefault(p => p.UserId == userId) is { } p ? PlayerCard.Of(p)
        : Book.Strangers.GetValueOrDefault(userId);

    /// <summary>
    /// "otheruserinfo" of the clan lists: kind 2 the sender's own clan, kind 3 its applicants (to officers only);
    /// named ids are answered only from that list.
    /// </summary>
    public IEnumerable<(PlayerCard Card, ClanStanding Standing)> Listed(GameRequest r, bool applicants, IReadOnlyCollection<string> named)
    {
        if (OwnClan(r) is not { } clan || (applicants && !clan.IsOfficer(r.Account.UserId)))
        {
            return [];
        }

        var ids = applicants ? clan.Applicants : MemberIds(r, clan);
        if (named.Count > 0)
        {
            ids = ids.Where(named.Contains).Distinct();
        }

        return ids.Select(id => (Card: CardOf(r, id), Standing: clan.Standings.GetValueOrDefault(id, ClanStanding.None)))
            .Where(p => p.Card is not null)
            .Select(p => (LastOn(p.Card!, r.Now), p.Standing))
            .ToList();
    }
}
