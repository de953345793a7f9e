namespace DevServer.Game.SideModes;

using DevServer.Game.Campaign;

/// <summary>
/// The two mines by the server's clock: the ticket mine pays its reward once an interval has passed; the
/// kriptonite mine pays one unit per whole interval, at most 48, and keeps the part of an interval mined.
/// </summary>
internal static class MineCommands
{
    public const int MaxKriptonite = 48;

    /// <summary>The least mining time sent: 0 would stop the client's timer until the next login.</summary>
    public const double MinRunning = 0.01;

    /// <summary>Either mine answers this when nothing is due.</summary>
    public const string NotDue = "2";

    /// <summary>A ticket mine collection: gold, password chests, raid tickets, jewels.</summary>
    public static readonly int[] TicketReward = [5000, 1, 2, 5];

    public static CommandReply CollectTicket(GameRequest r)
    {
        var a = r.Account;
        var mine = a.SideModes.TicketMine;
        if (mine.SecondsMined(r.Now) < mine.IntervalSeconds)
        {
            return CommandReply.Of(NotDue);
        }

        mine.StartedAt = r.Now;
        a.Gold += TicketReward[0];
        a.Campaign.PasswordChests += TicketReward[1];
        a.RaidTickets += TicketReward[2];
        a.Jewels += TicketReward[3];
        return CommandReply.Ok(TicketRow(a.UserId, a.Gold, a.Campaign.PasswordChests, a.RaidTickets, a.Jewels));
    }

    public static CommandReply CollectKriptonite(GameRequest r)
    {
        var a = r.Account;
        var mine = a.SideModes.KriptoniteMine;
        var mined = mine.SecondsMined(r.Now);
        var whole = (long)(mined / mine.IntervalSeconds);
        if (whole < 1)
        {
            return CommandReply.Of(NotDue);
        }

        var rest = mined - (whole * mine.IntervalSeconds);
        a.SideModes.Kryptonite += Math.Min(MaxKriptonite, whole);
        mine.StartedAt = r.Now - TimeSpan.FromSeconds(rest);
        return CommandReply.Ok(KriptoniteRow(a.UserId, Math.Max(rest, MinRunning), a.SideModes.Kryptonite));
    }

    /// <summary>Whole seconds mined for the login, at least 1 so that the mine runs.</summary>
    public static string LoginSeconds(Mine mine, DateTimeOffset now) => ReplyText.Num(Math.Max(1L, (long)mine.SecondsMined(now)));

    /// <summary>The ticket mine's row: the gold, chests, tickets and jewels held.</summary>
    internal static string TicketRow(string userId, long gold, long chests, long tickets, int jewels) =>
        ReplyText.Row(userId, ReplyText.Num(gold), ReplyText.Num(chests), ReplyText.Num(tickets), ReplyText.Num(jewels));

    /// <summary>The kriptonite mine's row: the seconds the next piece has run and the pieces held.</summary>
    internal static string KriptoniteRow(string userId, double runningSeconds, long pieces) =>
        ReplyText.Row(userId, ReplyText.Decimal(runningSeconds), ReplyText.Num(pieces), "0");
}
