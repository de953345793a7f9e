namespace DevServer.Game.Clans;

using DevServer.Game.Modes;

/// <summary>
/// The clan commands. Roles, prices and counts come from the server's own clan records; the clan a request names
/// is never trusted for the sender's own clan, and officers prove themselves with the clan's security code.
/// </summary>
internal sealed class ClanCommands(SampleTables tables)
{
    private ClanBook Book => tables.Clans;

    /// <summary>The sender's own clan whatever "ClanIndex" says; "4" when it names a clan the sender is out of.</summary>
    public CommandReply MyClanInfo(GameRequest r)
    {
        if (OwnClan(r) is not { } clan)
        {
            return r.TryInt("ClanIndex", out var named) && named != Account.NoClan
                ? CommandReply.Of(ClanRules.Refused)
                : CommandReply.Ok();
        }

        return CommandReply.Ok(MyClanRow(
            clan, clan.IsOfficer(r.Account.UserId), MemberCount(r, clan), NameOf(r, clan.MasterId, clan.MasterNickname), NameOf(r, clan.CoMasterId, clan.CoMasterNickname)));
    }

    /// <summary>The "myclaninfo" row of 19 columns; the security code only to an officer. The client's tests build their rows here.</summary>
    internal static string MyClanRow(Clan clan, bool officer, int members, string masterName, string coMasterName) => ReplyText.Row(
        ReplyText.Num(clan.Index), clan.Name, ReplyText.Num(officer ? clan.SecurityCode : 0), clan.CreateDay,
        ReplyText.Num(clan.Level), ReplyText.Num(clan.Points), ReplyText.Num(members), clan.MasterId,
        masterName, ReplyText.Num(clan.TerritoryBattle), "0", "0", "0", ReplyText.Num(clan.AreaIndex), clan.Notice, clan.CoMasterId,
        coMasterName, ReplyText.Num(clan.RubyGauge), ReplyText.Num(clan.RubyLeft));

    public CommandReply ClanGibu(GameRequest r)
    {
        if (OwnClan(r) is not { } clan)
        {
            return CommandReply.Refused("not in a clan");
        }

        var a = r.Account;
        if (a.Gold < ClanRules.DonationGold)
        {
            return CommandReply.Of(ClanRules.ShortOfGold);
        }

        a.Gold -= ClanRules.DonationGold;
        clan.Points += ClanRules.DonationPoints;
        clan.Level = ClanRules.LevelOf(clan.Points);
        return CommandReply.Ok(DonationRow(a.UserId, a.Gold, clan.Points, clan.Level));
    }

    /// <summary>Once a Korean day: the clan level times 10000 gold.</summary>
    public CommandReply GetClanReward(GameRequest r)
    {
        var day = ClanRules.KoreanDay(r.Now);
        if (OwnClan(r) is not { } clan || r.Account.ClanRecord.LastRewardDay == day)
        {
            return CommandReply.Of(ClanRules.Refused);
        }

        r.Account.ClanRecord.LastRewardDay = day;
        r.Account.Gold += clan.Level * ClanRules.DayRewardGoldPerLevel;
        return CommandReply.Ok(RewardRow(r.Account.UserId, r.Account.Gold));
    }

    /// <summary>A master leaves only a clan without other members, which then goes.</summary>
    public CommandReply LeaveClan(GameRequest r)
    {
        if (OwnClan(r) is not { } clan)
        {
            return CommandReply.Refused("not in a clan");
        }

        var a = r.Account;
        if (clan.MasterId == a.UserId)
        {
            if (MemberCount(r, clan) > 1)
            {
                return CommandReply.Of(ClanRules.Refused);
            }

            Book.Dissolve(clan);
        }
        else if (clan.CoMasterId == a.UserId)
        {
            clan.CoMasterId = clan.CoMasterNickname = "";
        }

        a.ClanIndex = Account.NoClan;
        a.ClanName = a.ClanJoinDay = "";
        return CommandReply.Ok();
    }

    /// <summary>An officer with the clan's own code; the notice as stored is echoed.</summary>
    public CommandReply ChangeClanNotice(GameRequest r)
    {
        if (new ClanPeople(tables).OfficerClan(r) is not { } clan)
        {
            return CommandReply.Refused("not an officer with the clan's code");
        }

        var notice = r.Text("Message");
        if (!ClanRules.IsText(notice, ClanRules.MaxNoticeLength))
        {
            return CommandReply.Refused("notice length or characters");
        }

        clan.Notice = notice;
        return CommandReply.Ok(ReplyText.Row(notice));
    }

    /// <summary>A mail to a known player; the gift leaves the sender's own rubies.</summary>
    public CommandReply SendMail(GameRequest r)
    {
        var a = r.Account;
        var receiver = r.Text("FriendUserID");
        var message = r.Text("Message");
        if (receiver == a.UserId || !(r.Accounts.OfUserId(receiver) is not null || tables.SamplePlayers.All.Any(p => p.UserId == receiver)))
        {
            return CommandReply.Refused("unknown receiver");
        }

        if (!ClanRules.IsText(message, ClanRules.MaxMailLength)
            || !int.TryParse(r.Text("PresentJewelCnt"), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var gift)
            || gift > a.Jewels)
        {
            return CommandReply.Refused("mail text or gift");
        }

        a.Jewels -= gift;
        var mail = new ClanMail(a.UserId, message, gift, ServerClock.Seconds(r.Now));
        if (r.Accounts.OfUserId(receiver) is { } account)
        {
            // The gift waits in the mail until the receiver takes it.
            account.ClanRecord.Mail.Add(mail);
        }

        return CommandReply.Ok(ReplyText.Row(a.UserId, ReplyText.Num(a.Jewels)));
    }

    /// <summary>No clan, the price in the player's own gold and a free name; the nickname sent is not read.</summary>
    public CommandReply CreateClan(GameRequest r)
    {
        var a = r.Account;
        var name = r.Text("ClanName");
        if (a.ClanIndex != Account.NoClan || a.Gold < ClanRules.CreatePrice || !ClanRules.IsText(name, ClanRules.MaxNameLength) || Book.IsNameTaken(name))
        {
            return CommandReply.Of(ClanRules.Refused);
        }

        a.Gold -= ClanRules.CreatePrice;
        var clan = Book.Found(a, name, r.Now);
        Join(a, clan, r.Now);
        return CommandReply.Ok(CreatedRow(clan.Index, a.Gold));
    }

    /// <summary>Every clan, most points first.</summary>
    public CommandReply GetClanList(GameRequest r) => CommandReply.Ok(ListRows(r, Book.All));

    /// <summary>Clans whose name holds the text, any case, as plain text.</summary>
    public CommandReply SearchClanList(GameRequest r)
    {
        var text = r.Text("ClanName");
        var found = Book.All.Where(c => text.Length > 0 && c.Name.Contains(text, StringComparison.OrdinalIgnoreCase)).ToList();
        return found.Count == 0 ? CommandReply.Of(ClanRules.NoneFound) : CommandReply.Ok(ListRows(r, found));
    }

    public CommandReply AddWantClanMember(GameRequest r)
    {
        if (r.Account.ClanIndex != Account.NoClan || !r.TryInt("WantClanIndex", out var index) || Book.Of(index) is not { } clan)
        {
            return CommandReply.Refused("in a clan, or no such clan");
        }

        if (clan.Applicants.Contains(r.Account.UserId))
        {
            return CommandReply.Of(ClanRules.AppliedAlready);
        }

        if (MemberCount(r, clan) >= clan.MemberLimit)
        {
            return CommandReply.Of(ClanRules.ClanFull);
        }

        clan.Applicants.Add(r.Account.UserId);
        return CommandReply.Ok(ReplyText.Row(clan.Name));
    }

    /// <summary>Login column 8: a day reward waits while in a clan and not yet taken today.</summary>
    public static bool RewardWaits(Account a, DateTimeOffset now) =>
        a.ClanIndex != Account.NoClan && a.ClanRecord.LastRewardDay != ClanRules.KoreanDay(now);

    public static void Join(Account a, Clan clan, DateTimeOffset now)
    {
        a.ClanIndex = clan.Index;
        a.ClanName = clan.Name;
        a.ClanJoinDay = ServerClock.DateText(now);
    }

    // An account's name as it is now: an account may get its nickname after it took its role.
    private static string NameOf(GameRequest r, string userId, string stored) => r.Accounts.OfUserId(userId)?.Nickname ?? stored;

    private static int MemberCount(GameRequest r, Clan clan) =>
        clan.SampleMembers.Count + r.Accounts.All.Count(a => a.ClanIndex == clan.Index);

    private static string ListRows(GameRequest r, IEnumerable<Clan> clans) =>
        string.Concat(clans.OrderByDescending(c => c.Points).ThenBy(c => c.Index)
            .Select(c => ListRow(c, MemberCount(r, c), ServerClock.Seconds(r.Now) - c.LastOnSecondsAgo)));

    /// <summary>A clan list row of 9 columns; <paramref name="lastOn"/> is the server seconds a member was last on.</summary>
    internal static string ListRow(Clan c, int members, long lastOn) => ReplyText.Row(
        ReplyText.Num(c.Index), c.Name, c.CreateDay, ReplyText.Num(c.Level), ReplyText.Num(c.Points),
        ReplyText.Num(members), ReplyText.Num(lastOn), c.MasterNickname, ReplyText.Num(c.AreaIndex));

    private Clan? OwnClan(GameRequest r)
    {
        Book.Settle(r.Now);
        return r.Account.ClanIndex == Account.NoClan ? null : Book.Of(r.Account.ClanIndex);
    }

    /// <summary>A donation's row: the gold left and the clan's points and level.</summary>
    internal static string DonationRow(string userId, long gold, long points, int level) =>
        ReplyText.Row(userId, ReplyText.Num(gold), ReplyText.Num(points), ReplyText.Num(level));

    /// <summary>The day's reward: the gold held.</summary>
    internal static string RewardRow(string userId, long gold) => ReplyText.Row(userId, ReplyText.Num(gold));

    /// <summary>A new clan: its index and the gold left.</summary>
    internal static string CreatedRow(int clan, long gold) => ReplyText.Row(ReplyText.Num(clan), ReplyText.Num(gold));
}
