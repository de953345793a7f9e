namespace DevServer.Game.Accounts;

/// <summary>"exchangecoupon": the client never reads the reply; the server only checks the count.</summary>
internal static class CouponCommands
{
    public static CommandReply ExchangeCoupon(GameRequest r) =>
        CommandReply.Of(r.TryInt("ChangeCnt", out var count) && count > 0 ? ResultCode.Ok : ResultCode.Fail);
}
