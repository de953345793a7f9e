namespace DevServer.Game.SideModes;

/// <summary>"goldtoticket": 1 to as many raid tickets as the gold pays for at the server's price.</summary>
internal static class TicketMakerCommand
{
    public const int TicketPrice = 5000;

    public static CommandReply GoldToTicket(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("BuyTicketCnt", out var count) || count < 1 || count > a.Gold / TicketPrice)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        a.Gold -= (long)count * TicketPrice;
        a.RaidTickets += count;
        return CommandReply.Ok(Row(a.UserId, a.Gold, a.RaidTickets, count));
    }

    /// <summary>The purchase's row: the gold left, the tickets held and those bought.</summary>
    internal static string Row(string userId, long gold, long tickets, int bought) =>
        ReplyText.Row(userId, ReplyText.Num(gold), ReplyText.Num(tickets), ReplyText.Num(bought));
}
