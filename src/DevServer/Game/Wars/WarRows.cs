namespace DevServer.Game.Wars;

using DevServer.Game.Modes;

/// <summary>The reply rows the war kinds share, written in one place so that a column moves for all of them.</summary>
internal static class WarRows
{
    /// <summary>The paid start's gold left.</summary>
    public static readonly TotalColumn[] PaidStartTotals = [new(2, r => ReplyText.Num(r.Account.Gold))];

    /// <summary>A battle's start for a price: the start count, the gold left and the boss's full HP.</summary>
    public static string PaidStart(string userId, long startCount, long gold, double fullHP) =>
        ReplyText.Row(userId, ReplyText.Num(startCount), ReplyText.Num(gold), ReplyText.Decimal(fullHP));

    /// <summary>A battle's start without a price or a count: the boss's full HP.</summary>
    public static string Start(string userId, double fullHP) => ReplyText.Row(userId, ReplyText.Decimal(fullHP));

    /// <summary>A damage report: the HP left and whether others dealt damage since the last report.</summary>
    public static string Report(string userId, double leftHP, bool others) =>
        ReplyText.Row(userId, ReplyText.Decimal(leftHP), others ? "1" : "0");

    /// <summary>A counted battle's end: the start count, the HP left of the full, the area, the conquest and the credited damage.</summary>
    public static string CountedEnd(string userId, long startCount, double leftHP, double maxHP, int area, bool won, double credited) =>
        ReplyText.Row(
            userId, ReplyText.Num(startCount), ReplyText.Decimal(leftHP), ReplyText.Decimal(maxHP),
            ReplyText.Num(area), won ? "1" : "0", ReplyText.Decimal(credited));

    /// <summary>An end without a start count, otherwise as <see cref="CountedEnd"/>.</summary>
    public static string End(string userId, double leftHP, double maxHP, int area, bool won, double credited) =>
        ReplyText.Row(
            userId, ReplyText.Decimal(leftHP), ReplyText.Decimal(maxHP),
            ReplyText.Num(area), won ? "1" : "0", ReplyText.Decimal(credited));

    /// <summary>An area reply's row 0: the area, the war's state and times, the owner, the count and the previous owner.</summary>
    public static string AreaHead(int area, WarPeriod period, AreaOwner? owner, int registered) =>
        ReplyText.Row(
            ReplyText.Num(area), ReplyText.Num(period.State), ServerClock.DateText(period.Start), ServerClock.DateText(period.End),
            ReplyText.Num(owner?.ClanIndex ?? -1), owner?.Name ?? "", ReplyText.Num(registered), owner?.PreviousName ?? "");

    /// <summary>A price paid: the account's gold or jewels left.</summary>
    public static string Paid(string userId, long left) => ReplyText.Row(userId, ReplyText.Num(left));

    /// <summary>A map's row of an owned area: the area, the owner's index and name.</summary>
    public static string Owner(int area, int owner, string name) => ReplyText.Row(ReplyText.Num(area), ReplyText.Num(owner), name);
}
