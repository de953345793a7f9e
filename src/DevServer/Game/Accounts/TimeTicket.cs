namespace DevServer.Game.Accounts;

/// <summary>The lobby's timed raid tickets, one per five minutes since the last grant, and the gift box switch.</summary>
internal static class TimeTicket
{
    public const int SecondsPerTicket = 300;

    /// <summary>Whole seconds since the last grant; never negative (a clock set back counts as no time).</summary>
    public static long SecondsSinceGrant(Account a, DateTimeOffset now) =>
        Math.Max(0L, (long)(now - a.LastTicketGrant).TotalSeconds);

    /// <summary>"gettimeticket": grants the tickets accrued on the server's own clock; column 1 the total, column 2 the seconds left over.</summary>
    public static CommandReply GetTimeTicket(GameRequest r)
    {
        var a = r.Account;
        var elapsed = SecondsSinceGrant(a, r.Now);
        var earned = elapsed / SecondsPerTicket;
        if (earned > 0)
        {
            a.RaidTickets = (int)Math.Min(int.MaxValue, a.RaidTickets + earned);
            a.LastTicketGrant = a.LastTicketGrant.AddSeconds(earned * SecondsPerTicket);
        }

        return CommandReply.Ok(ReplyText.Row(a.UserId, ReplyText.Num(a.RaidTickets), ReplyText.Num(SecondsSinceGrant(a, r.Now))));
    }

    /// <summary>"changegiftboxtoggle": stores the switch, "1" on and "0" off; anything else fails.</summary>
    public static CommandReply ChangeGiftBoxToggle(GameRequest r)
    {
        switch (r.Text("GiftBoxToggle"))
        {
            case "1":
                r.Account.GiftBoxOn = true;
                return CommandReply.Ok();
            case "0":
                r.Account.GiftBoxOn = false;
                return CommandReply.Ok();
            default:
                return CommandReply.Of(ResultCode.Fail);
        }
    }
}
