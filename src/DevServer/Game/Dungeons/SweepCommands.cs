/*
 * Answers a sweep in one pass over the account. The count, stage and jewels are checked before the
 * first change, so a refused request costs nothing. Then the price is taken, the stage's table row
 * times the count is credited and stones are drawn. The reply comes last because it carries the
 * balances left after those steps.
 */
namespace DevServer.Game.Dungeons;

using DevServer.Game.Campaign;
using DevServer.Game.Modes;
using DevServer.Game.Summoning;

/// <summary>
/// "startsotang": sweeps a campaign stage the account has cleared 1 to 100 times for 20 jewels each, never above
/// the jewels it holds; each sweep pays the stage's own gold, experience and materials, and may drop a stone.
/// </summary>
internal sealed class SweepCommands(SampleTables tables)
{
    public const int MaxSweeps = 100;
    public const int JewelsPerSweep = 20;

    public CommandReply Sweep(GameRequest r)
    {
        var a = r.Account;
        // The stage is looked up only once its range and the account's progress allow it; 5 sweeps
        // need 100 jewels, so 99 fail.
        if (!r.TryInt("SotangCnt", out var count) || !r.TryInt("StageIndex", out var stage)
            || count is < 1 or > MaxSweeps || (long)count * JewelsPerSweep > a.Jewels
            || stage is < 0 or >= StageCommands.CampaignFloors || stage > a.MaxClearNormalStage
            || tables.StageOf(stage) is not { } row)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        a.Jewels -= count * JewelsPerSweep;
        var gold = count * row.Gold;
        var exp = count * row.Exp;
        a.Gold += gold;
        a.Exp += exp;
        int[] drops = [.. row.Drops.Select(d => d * count)];
        StageCommands.CreditDrops(tables, a, stage, drops);
        // Integer division gives one grade per 100 monster levels, up to the cap: level 250 yields
        // 2 if the cap allows.
        var grade = Math.Min(row.MonsterLevel / 100, DayDungeonCommands.HighestStoneGrade);
        // One draw per sweep, so the total lies between 0 and count.
        var stones = Enumerable.Range(0, count).Count(_ => tables.ModeDraws.Next(100) < DayDungeonCommands.StonePercent);
        if (grade < a.SummonStoneCounts.Length)
        {
            a.SummonStoneCounts[grade] += stones;
        }
        else
        {
            // No slot holds this grade, so nothing was credited and the reply must show grade -1
            // with 0 stones.
            stones = 0;
        }

        int[] materials = [row.First, row.Second];
        // Materials pair with drops by position, so the pairing must precede the filter.
        var given = materials.Select((m, i) => (Material: m, Count: drops[i])).Where(p => p.Material > 0 && p.Count > 0).ToList();
        return CommandReply.Ok(ReplyText.Row(
            a.UserId,
            ReplyText.Num(stage),
            ReplyText.Num(exp),
            ReplyText.Num(gold),
            ReplyText.Num(a.Gold),
            ReplyText.Num(a.Jewels),
            ReplyText.List(a.SummonStoneCounts),
            ReplyText.Num(stones > 0 ? grade : -1),
            ReplyText.Num(stones),
            ReplyText.List(given.Select(p => p.Material)),
            ReplyText.List(given.Select(p => p.Count))));
    }
}
