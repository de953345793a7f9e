namespace DevServer.Game.Campaign;

using DevServer.Game.Modes;

/// <summary>A battle the server started for an account: the stage, the start count it handed out, what a win pays and when.</summary>
internal sealed record StageStart(int Stage, int Count, bool Elite, bool EliteBoss, long Gold, long Exp, int[] Drops, DateTimeOffset StartedAt = default)
{
    /// <summary>The start reply's raid tickets left.</summary>
    public static readonly TotalColumn[] Totals = [new(6, r => ReplyText.Num(r.Account.RaidTickets))];

    /// <summary>The start reply's leading columns: the user, the start count, the stage, its drops, gold, experience and the raid tickets left.</summary>
    public string[] ReplyHead(Account a) =>
        [a.UserId, ReplyText.Num(Count), ReplyText.Num(Stage), ReplyText.List(Drops), ReplyText.Num(Gold), ReplyText.Num(Exp), ReplyText.Num(a.RaidTickets)];

    /// <summary>A win gets the start's gold, experience and materials; a loss its claims of gold and experience up to them.</summary>
    public void Credit(Account a, SampleTables tables, bool won, int coins, int exp)
    {
        if (won)
        {
            a.Gold += Gold;
            a.Exp += Exp;
            StageCommands.CreditDrops(tables, a, Stage, Drops);
        }
        else
        {
            a.Gold += Math.Clamp(coins, 0, Gold);
            a.Exp += Math.Clamp(exp, 0, Exp);
        }
    }
}
