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
        return CommandReply.Ok(ReplyText.Row(a.UserId, ReplyText.Num(a.Gold), ReplyText.Num(a.RaidTickets), ReplyText.Num(count)));
    }
}
