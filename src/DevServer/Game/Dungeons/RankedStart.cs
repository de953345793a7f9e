namespace DevServer.Game.Dungeons;

using DevServer.Game.Campaign;
using DevServer.Game.Modes;

/// <summary>
/// The start of a priced ranked battle (the test tower, the DPS contests): the price follows the account's own
/// attacks today, never more than it holds; the start counts as an attack at once and becomes the mode's live
/// battle. The reply row is the account, its start count and its jewels, with the mode's own columns after.
/// </summary>
internal static class RankedStart
{
    public const int PricePerAttack = 100;

    /// <summary>The start row's jewels left.</summary>
    public static readonly TotalColumn[] Totals = [new(2, r => ReplyText.Num(r.Account.Jewels))];

    public static CommandReply Run(GameRequest r, RankedMode mode, int basePrice, int maxFloor, params string[] more)
    {
        var a = r.Account;
        var standing = a.Rankings.Of(mode);
        var price = (standing.AttacksOn(r.Now) * PricePerAttack) + basePrice;
        if (a.Jewels < price)
        {
            return CommandReply.Refused("too few jewels for the start");
        }

        if (ModeBattles.Open(r, mode.Kind, mode.PointsPerSecondCap, maxFloor) is null)
        {
            return CommandReply.Refused("a stale or missing start count");
        }

        a.Jewels -= price;
        standing.CountAttack(r.Now);
        return CommandReply.Ok(StartRow(a.UserId, a.StageStartCount, a.Jewels, more));
    }

    /// <summary>The start's row: the account, its start count and its jewels, then the mode's own columns.</summary>
    public static string StartRow(string userId, int startCount, int jewels, params string[] more) =>
        ReplyText.Row([userId, ReplyText.Num(startCount), ReplyText.Num(jewels), .. more]);

    /// <summary>The live battle of the end's own count, or null.</summary>
    public static ModeStart? Live(GameRequest r, RankedMode mode) =>
        r.Account.Modes.Of(mode.Kind).Live is { } live && r.TryInt("StageStartCnt", out var count) && live.Count == count ? live : null;

    /// <summary>The end's reply: start count, the rank of the kept points and the points.</summary>
    public static CommandReply Kept(GameRequest r, RankedMode mode, string points)
    {
        var a = r.Account;
        return CommandReply.Ok(KeptRow(a.UserId, a.StageStartCount, RankingBoard.RankOf(mode, a.Rankings.Of(mode).Best), points));
    }

    /// <summary>The end's row: the account, its start count, the rank of its kept points and those points.</summary>
    public static string KeptRow(string userId, int startCount, int rank, string points) =>
        ReplyText.Row(userId, ReplyText.Num(startCount), ReplyText.Num(rank), points);
}
