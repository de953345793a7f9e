namespace DevServer.Game.Rewards;

/// <summary>One mail of an account's box; a claimed mail leaves the box.</summary>
internal sealed record MailRecord(int UniqueIndex, string From, string To, string SendTime, string Type, int TempValue, int Value, string Message)
{
    public string Row() => ReplyText.Row(From, To, SendTime, Type, ReplyText.Num(TempValue), ReplyText.Num(Value), ReplyText.Num(UniqueIndex), Message);
}
