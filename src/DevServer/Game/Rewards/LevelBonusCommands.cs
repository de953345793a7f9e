namespace DevServer.Game.Rewards;

using DevServer.Game.Campaign;
using DevServer.Game.Heroes;

/// <summary>
/// The level rewards: each row once, when the account's level (from its experience record) reaches it; type 0
/// pays its jewels, types 1 to 3 a hero of default grade 3, 4 or 5. A reset costs jewels and spends one of the
/// resets the campaign granted.
/// </summary>
internal sealed class LevelBonusCommands(RewardTables tables, SampleTables all)
{
    public const int ResetPrice = 300;

    /// <summary>"getlevelbonus": "2" for a row taken already or above the account's level.</summary>
    public CommandReply GetLevelBonus(GameRequest r)
    {
        var a = r.Account;
        var rec = a.Rewards;
        if (!r.TryInt("LVBIndex", out var index) || tables.LevelBonus(index) is not { } row)
        {
            return CommandReply.Refused("no level reward of that index");
        }

        if (rec.LevelBonusTaken[row.Slot] || all.LevelOf(a.Exp) < row.Level)
        {
            return CommandReply.Of(ResultCode.NothingToTake);
        }

        OwnedHero? hero = null;
        if (row.RewardType == 0)
        {
            a.Jewels += row.RewardCnt;
        }
        else if (TicketHero(row.RewardType) is { } kind)
        {
            hero = a.AddHero(kind);
        }
        else
        {
            return CommandReply.Refused("the level reward's hero kind is not in the hero table");
        }

        rec.LevelBonusTaken[row.Slot] = true;
        return CommandReply.Ok(ReplyText.Row(
            a.UserId, ReplyText.Num(hero?.HeroIndex ?? -1), ReplyText.Num(hero?.UniqueIndex ?? -1), ReplyText.Num(hero?.Grade ?? 0),
            ReplyText.Num(a.Jewels), TakenList(rec)));
    }

    /// <summary>"resetlevelbonus": every row back for <see cref="ResetPrice"/> jewels while resets are left, else "2".</summary>
    public static CommandReply ResetLevelBonus(GameRequest r)
    {
        var a = r.Account;
        if (a.Campaign.LevelBonusResets < 1 || a.Jewels < ResetPrice)
        {
            return CommandReply.Of(ResultCode.NothingToTake);
        }

        a.Campaign.LevelBonusResets--;
        a.Jewels -= ResetPrice;
        Array.Clear(a.Rewards.LevelBonusTaken);
        return CommandReply.Ok(ReplyText.Row(a.UserId, ReplyText.Num(a.Campaign.LevelBonusResets), ReplyText.Num(a.Jewels), TakenList(a.Rewards)));
    }

    public static string TakenList(RewardsRecord rec) => ReplyText.List(rec.LevelBonusTaken.Select(t => t ? 1 : 0));

    /// <summary>The hero a ticket type gives: the first fielded hero of default grade 3, 4 or 5.</summary>
    private HeroRow? TicketHero(int type) =>
        type is >= 1 and <= 3 ? all.Heroes.FirstOrDefault(h => !h.IsMonster && h.DefaultGrade == type + 2) : null;
}
