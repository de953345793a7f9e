namespace DevServer.Game;

/// <summary>The end of a campaign stage and the ranking built from the stages cleared.</summary>
internal sealed class StageCommands(SampleTables tables)
{
    public const int ScoreRows = 100;

    // The client completes a stage's drop list with the box of its monster level and the rune pieces.
    private const int RunePieceItem = 108;
    private const int FirstBoxItem = 88;
    private const int LastBoxItem = 97;

    /// <summary>"stageclear": credits the coins, experience and materials the client reports, and a won stage.</summary>
    public CommandReply StageClear(GameRequest r)
    {
        if (!r.TryInt("StageIndex", out var stage) || !r.TryInt("MonsterLevel", out var monsterLevel)
            || !r.TryInt("DropCoinCnt", out var coins) || !r.TryInt("ExpValue", out var exp) || !r.TryInt("isClear", out var clear)
            || coins < 0 || exp < 0 || !TryCounts(r.Text("ItemDropCnt"), out var dropCounts))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var a = r.Account;
        var cleared = clear == 1;
        var elite = r.Flag("isEliteNormalDungeon");
        a.StageStartCount++;
        a.Gold += coins;
        a.Exp += exp;
        if (cleared && elite)
        {
            a.MaxClearEliteStage = Math.Max(a.MaxClearEliteStage, stage);
        }
        else if (cleared)
        {
            a.MaxClearNormalStage = Math.Max(a.MaxClearNormalStage, stage);
        }

        CreditDrops(a, stage, monsterLevel, dropCounts);
        var eliteBossEntry = cleared && r.Flag("isEliteDungeon") ? "1" : "0";
        return CommandReply.Ok(ReplyText.Row(
            a.UserId,
            ReplyText.Num(a.Gold),
            ReplyText.Num(a.StageStartCount),
            ReplyText.Num(elite ? a.MaxClearEliteStage : a.MaxClearNormalStage),
            "-1", // no summon stones dropped
            "0",
            "0",
            "-1", // no hero won
            "0",
            "0",
            "0",
            "0", // no card game
            "-1", // no album card
            eliteBossEntry,
            "0")); // no event running
    }

    /// <summary>"score": players by the highest normal stage cleared.</summary>
    public static CommandReply Score(GameRequest r) => CommandReply.Ok(string.Concat(r.Accounts.All
        .OrderByDescending(a => a.MaxClearNormalStage)
        .ThenBy(a => a.UserIndex)
        .Take(ScoreRows)
        .Select(a => ReplyText.Row(a.UserId, ReplyText.Num(a.MaxClearNormalStage), "0"))));

    private void CreditDrops(Account a, int stage, int monsterLevel, int[] counts)
    {
        var drops = tables.StageOf(stage);
        int[] items = [drops?.First ?? 0, drops?.Second ?? 0, Math.Min((monsterLevel / 100) + FirstBoxItem, LastBoxItem), RunePieceItem];
        for (var j = 0; j < Math.Min(items.Length, counts.Length); j++)
        {
            if (tables.MaterialOfIndex(items[j]) is { } item)
            {
                // Counts come from the client; a huge one stops at the top instead of wrapping negative.
                a.MaterialCounts[item.Slot] = (int)Math.Min(int.MaxValue, (long)a.MaterialCounts[item.Slot] + counts[j]);
            }
        }
    }

    private static bool TryCounts(string text, out int[] counts)
    {
        counts = [];
        if (text.Length == 0)
        {
            return true;
        }

        var pieces = text.Split(',');
        var parsed = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], out parsed[i]) || parsed[i] < 0)
            {
                return false;
            }
        }

        counts = parsed;
        return true;
    }
}
