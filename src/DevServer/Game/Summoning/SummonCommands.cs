namespace DevServer.Game.Summoning;

using DevServer.Game.Heroes;

/// <summary>
/// The five summon commands. Prices, counts and times come from the server's own records, tables and clock; a
/// request it cannot verify (no stone, no place, too little currency, a summon not due) answers "0" and changes nothing.
/// </summary>
internal sealed class SummonCommands(SampleTables tables, SummonRates rates)
{
    /// <summary>
    /// "startsummon": spends a stone; the hero is due once the stone's time has passed on the server clock. A start
    /// while a summon runs is answered with the running one (its start, stone and the stones held), spending
    /// nothing: the client that lost the first start's reply can see, skip and take it.
    /// </summary>
    public CommandReply StartSummon(GameRequest r)
    {
        var a = r.Account;
        if (a.TimedSummonGrade != -1)
        {
            return Started(a) with { Note = "a summon runs already: answered with it" };
        }

        if (!TryStone(r, out var stone) || a.SummonStoneCounts[stone] < 1 || a.FreePlaces < 1)
        {
            return Fail;
        }

        a.SummonStoneCounts[stone]--;
        a.TimedSummonGrade = stone;
        a.TimedSummonStart = ServerClock.Seconds(r.Now);
        return Started(a);
    }

    /// <summary>"skipsummon": the rest of the wait for gold, by the server's clock; the summon is due at once. A summon already due costs nothing, so a skip whose reply was lost is not paid again.</summary>
    public CommandReply SkipSummon(GameRequest r)
    {
        var a = r.Account;
        if (a.TimedSummonGrade == -1)
        {
            return Fail;
        }

        var price = SkipPrice(LeftSeconds(a, r.Now));
        if (a.Gold < price)
        {
            return Fail;
        }

        a.Gold -= price;
        a.TimedSummonStart = 0;
        return CommandReply.Ok(ReplyText.Row(a.UserId, ReplyText.Num(price), ReplyText.Num(a.Gold)));
    }

    /// <summary>"summon": collects the hero of a timed summon that is due.</summary>
    public CommandReply Summon(GameRequest r)
    {
        var a = r.Account;
        if (a.TimedSummonGrade == -1 || LeftSeconds(a, r.Now) > 0 || a.FreePlaces < 1 || rates.Draw(a, a.TimedSummonGrade, -1) is not { } row)
        {
            return Fail;
        }

        a.TimedSummonGrade = -1;
        a.TimedSummonStart = 0;
        var hero = a.AddHero(row);
        return CommandReply.Ok(HeroRow(a.UserId, hero.HeroIndex, hero.UniqueIndex, hero.Grade));
    }

    /// <summary>"instantsummon": one hero for gold and a stone (grades 0-4), or for jewels by element (grade 5).</summary>
    public CommandReply InstantSummon(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("SummonGrade", out var grade) || !r.TryInt("ElementType", out var element) || a.FreePlaces < 1)
        {
            return Fail;
        }

        if (grade == SummonRates.SpecialGrade)
        {
            if (element is < -1 or > 4 || a.Jewels < JewelPrice(element) || rates.Draw(a, grade, element) is not { } special)
            {
                return Fail;
            }

            a.Jewels -= JewelPrice(element);
            return Delivered(a, special);
        }

        if (!TryStone(r, out var stone) || element != -1 || a.SummonStoneCounts[stone] < 1)
        {
            return Fail;
        }

        var price = InstantPrice(tables.SummonStoneSeconds[stone]);
        if (a.Gold < price || rates.Draw(a, stone, -1) is not { } row)
        {
            return Fail;
        }

        a.Gold -= price;
        a.SummonStoneCounts[stone]--;
        return Delivered(a, row);
    }

    /// <summary>"instantsummonall": as many heroes as asked, free places and stones allow; gold for each hero delivered.</summary>
    public CommandReply InstantSummonAll(GameRequest r)
    {
        var a = r.Account;
        if (!TryStone(r, out var stone) || !r.TryInt("SummonCnt", out var asked))
        {
            return Fail;
        }

        var count = Math.Min(asked, Math.Min(a.FreePlaces, a.SummonStoneCounts[stone]));
        var price = count * (InstantPrice(tables.SummonStoneSeconds[stone]) * 10L);
        if (count < 1 || a.Gold < price)
        {
            return Fail;
        }

        var rows = new List<HeroRow>(count);
        for (var i = 0; i < count && rates.Draw(a, stone, -1) is { } row; i++)
        {
            rows.Add(row);
        }

        if (rows.Count < count)
        {
            return Fail;
        }

        a.Gold -= price;
        a.SummonStoneCounts[stone] -= count;
        var text = ReplyText.Row(a.UserId, ReplyText.Num(a.Jewels), ReplyText.Num(a.Gold), ReplyText.List(a.SummonStoneCounts));
        foreach (var row in rows)
        {
            var hero = a.AddHero(row);
            text += ReplyText.Row(ReplyText.Num(hero.HeroIndex), ReplyText.Num(hero.UniqueIndex), ReplyText.Num(hero.Grade));
        }

        return CommandReply.Ok(text);
    }

    /// <summary>Jewels of one special summon: 100 without an element, 1000 for light, 500 for the other four.</summary>
    public static int JewelPrice(int element) => element switch
    {
        -1 => 100,
        3 => 1000,
        _ => 500,
    };

    public static long SkipPrice(long left) => left <= 0 ? 0 : ((left / 2) + 1) * 10000L;

    public static long InstantPrice(int seconds) => (seconds / 2) + 1;

    private static CommandReply Fail => CommandReply.Of(ResultCode.Fail);

    private static CommandReply Started(Account a) =>
        CommandReply.Ok(ReplyText.Row(a.UserId, ReplyText.Num(a.TimedSummonStart), ReplyText.Num(a.TimedSummonGrade), ReplyText.List(a.SummonStoneCounts)));

    private long LeftSeconds(Account a, DateTimeOffset now) =>
        tables.SummonStoneSeconds[a.TimedSummonGrade] - (ServerClock.Seconds(now) - a.TimedSummonStart);

    private static CommandReply Delivered(Account a, HeroRow row)
    {
        var hero = a.AddHero(row);
        return CommandReply.Ok(DeliveredRow(a.UserId, hero.HeroIndex, hero.UniqueIndex, hero.Grade, a.Gold, a.SummonStoneCounts, a.Jewels, a.SevenGradeGauge));
    }

    private bool TryStone(GameRequest r, out int stone) =>
        r.TryInt("SummonGrade", out stone) && (uint)stone < (uint)tables.SummonStoneSeconds.Count && tables.SummonStoneSeconds[stone] >= 0
        && SummonRates.HasOdds(stone) && stone != SummonRates.SpecialGrade;

    /// <summary>A hero summoned: its kind, unique index and grade.</summary>
    internal static string HeroRow(string userId, int hero, int unique, int grade) =>
        ReplyText.Row(userId, ReplyText.Num(hero), ReplyText.Num(unique), ReplyText.Num(grade));

    /// <summary>A hero delivered at once: its kind, unique index and grade, then the gold, stones, jewels and grade-7 gauge held.</summary>
    internal static string DeliveredRow(string userId, int hero, int unique, int grade, long gold, IEnumerable<int> stones, int jewels, int gauge) =>
        ReplyText.Row(
            userId, ReplyText.Num(hero), ReplyText.Num(unique), ReplyText.Num(grade),
            ReplyText.Num(gold), ReplyText.List(stones), ReplyText.Num(jewels), ReplyText.Num(gauge));
}
