namespace DevServer.Game.Campaign;

using DevServer.Game.Accounts;
using DevServer.Game.Items;
using DevServer.Game.SideModes;

/// <summary>The start and end of a campaign stage.</summary>
internal sealed class StageCommands(SampleTables tables, CampaignTables campaign, int cardGameChance)
{
    /// <summary>The client's campaign stages are the floors below this.</summary>
    public const int CampaignFloors = 8000;

    /// <summary>"startstage" answers this when the start count is stale, the stage is not open to the account or its tickets are short.</summary>
    public const string NotOpen = "2";

    /// <summary>No monster of a wave falls sooner than this after the battle starts, so a win needs the stage's count of them.</summary>
    public const double LeastSecondsPerMonster = 0.2;

    // The client completes a stage's drop list with the box of its monster level and the rune pieces.
    private const int RunePieceItem = 108;
    private const int FirstBoxItem = 88;
    private const int LastBoxItem = 97;

    /// <summary>
    /// "startstage": opens a battle of a stage the account may play, with the counted start the client must
    /// present at its end, and takes the tickets the stage row needs (column 6 answers the count after); what it
    /// pays comes from the server's own stage and monster group rows.
    /// </summary>
    public CommandReply StartStage(GameRequest r)
    {
        if (!r.TryInt("StageIndex", out var stage) || !r.TryInt("StageStartCnt", out var count))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var a = r.Account;
        var elite = r.Flag("isEliteNormalDungeon");
        var eliteBoss = r.Flag("isEliteDungeon");
        var row = tables.StageOf(stage);
        if (count != a.StageStartCount || row is null || !IsOpen(a, stage, elite) || a.RaidTickets < row.NeedTickets)
        {
            return CommandReply.Of(NotOpen);
        }

        a.RaidTickets -= row.NeedTickets;
        a.StageStartCount++;
        var start = new StageStart(stage, a.StageStartCount, elite, eliteBoss, row.Gold, row.Exp, row.Drops, r.Now);
        a.LiveStart = start;
        return CommandReply.Ok(ReplyText.Row([.. start.ReplyHead(a), ReplyText.Num(a.GiftBoxValue)]));
    }

    /// <summary>
    /// "stageclear": credits only the battle the server started with that stage and count, once: the start's gold,
    /// experience and materials for a win, at most its gold and experience for a loss. A win claimed sooner after
    /// the start than the stage's monsters can fall is taken as a loss.
    /// </summary>
    public CommandReply StageClear(GameRequest r)
    {
        var a = r.Account;
        if (!StageEndClaim.TryMatch(r, a.LiveStart, out var claim, out var start))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        a.LiveStart = null;
        var (stage, count, won, coins, exp) = claim;
        var tooSoon = won ? TooSoon(tables, r, start) : null;
        var cleared = won && tooSoon is null;
        var reward = StageClearReward.None;
        if (cleared)
        {
            if (tables.StageOf(stage) is { } row)
            {
                reward = StageClearReward.Grant(a, start, row, tables, campaign) with { CardGame = CardGameCommand.Offer(a, tables, cardGameChance) };
            }

            if (start.Elite)
            {
                a.MaxClearEliteStage = Math.Max(a.MaxClearEliteStage, stage);
            }
            else
            {
                a.MaxClearNormalStage = Math.Max(a.MaxClearNormalStage, stage);
            }
        }

        start.Credit(a, tables, cleared, coins, exp);
        var eliteBossEntry = cleared && start.EliteBoss ? "1" : "0";
        var reply = CommandReply.Ok(ReplyText.Row(
        [
            a.UserId,
            ReplyText.Num(a.Gold),
            ReplyText.Num(a.StageStartCount),
            ReplyText.Num(start.Elite ? a.MaxClearEliteStage : a.MaxClearNormalStage),
            .. reward.Columns(),
            eliteBossEntry,
            "0", // no event running
        ]));
        return reply with { Note = tooSoon };
    }

    /// <summary>The least battle time of a win, from the server's own count of the stage's wave monsters.</summary>
    public static TimeSpan LeastWinTime(StageRow row) => TimeSpan.FromSeconds(row.MonsterCount * LeastSecondsPerMonster);

    /// <summary>Why a claimed win is credited as a loss, or null when it came no sooner than the stage allows.</summary>
    internal static string? TooSoon(SampleTables tables, GameRequest r, StageStart start)
    {
        var least = tables.StageOf(start.Stage) is { } row ? LeastWinTime(row) : TimeSpan.Zero;
        var took = r.Now - start.StartedAt;
        return took >= least ? null : "a win claimed sooner than the stage's least battle time, credited as a loss";
    }

    /// <summary>The next stage after the highest cleared one and every one before it; the elite copy replays cleared stages only.</summary>
    private static bool IsOpen(Account a, int stage, bool elite) =>
        stage is >= 0 and < CampaignFloors
        && (elite ? stage <= a.MaxClearNormalStage && stage <= a.MaxClearEliteStage + 1 : stage <= a.MaxClearNormalStage + 1);

    /// <summary>Credits drop counts to the stage's two materials, its level's box and the rune pieces, as the client completes the list.</summary>
    internal static void CreditDrops(SampleTables tables, Account a, int stage, int[] counts)
    {
        var row = tables.StageOf(stage);
        var level = row?.MonsterLevel ?? 1;
        int[] items = [row?.First ?? 0, row?.Second ?? 0, Math.Min((level / 100) + FirstBoxItem, LastBoxItem), RunePieceItem];
        for (var j = 0; j < Math.Min(items.Length, counts.Length); j++)
        {
            if (tables.MaterialOfIndex(items[j]) is { } item)
            {
                a.MaterialCounts[item.Slot] = (int)Math.Min(int.MaxValue, (long)a.MaterialCounts[item.Slot] + counts[j]);
            }
        }
    }
}
