namespace DevServer.Game.Items;

using DevServer.Game.Summoning;

/// <summary>
/// Selling materials and summon stones and refining kryptonite. Counts and prices come from the server's own
/// records and tables; a count outside 1 to the owned count, an unknown item or too little gold answers "0"
/// and changes nothing.
/// </summary>
internal sealed class ItemCommands(SampleTables tables)
{
    public const string CountKey = "sellcnt";

    /// <summary>"sellmaterial": the material's new count and the gold total.</summary>
    public CommandReply SellMaterial(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("MITIndex", out var index) || tables.MaterialOfIndex(index) is not { } item
            || !TryCount(r, CountKey, a.MaterialCounts[item.Slot], out var count))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        a.MaterialCounts[item.Slot] -= count;
        a.Gold += count * ItemPrices.MaterialPiece(item.Grade);
        return CommandReply.Ok(SellMaterialRow(a.UserId, a.MaterialCounts[item.Slot], a.Gold));
    }

    /// <summary>"sellsummonstone": the gold total, the stone counts, the stone, the count sold and the gold paid.</summary>
    public static CommandReply SellSummonStone(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("SummonStoneIndex", out var stone) || (uint)stone >= (uint)a.SummonStoneCounts.Length
            || !TryCount(r, CountKey, a.SummonStoneCounts[stone], out var count))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var paid = count * ItemPrices.SummonStonePiece(stone);
        a.SummonStoneCounts[stone] -= count;
        a.Gold += paid;
        return CommandReply.Ok(SellStoneRow(a.UserId, a.Gold, a.SummonStoneCounts, stone, count, paid));
    }

    /// <summary>"refining": the pieces used, the gains per material slot, the rubies gained and the ruby and gold totals.</summary>
    public CommandReply Refining(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("MITIndex", out var index) || tables.MaterialOfIndex(index) is not { } krypton || !RefineOutcomes.Refinable(index)
            || !TryCount(r, "UseKryptoniteCnt", a.MaterialCounts[krypton.Slot], out var count))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var price = (long)count * krypton.Grade * ItemPrices.RefinePrice;
        if (a.Gold < price)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var gains = new int[tables.MaterialSlots];
        var rubies = 0;
        foreach (var outcome in RefineOutcomes.Draw(index, count, (a.UserIndex * 7919) + a.RefineCount))
        {
            if (outcome.MaterialIndex == 0)
            {
                rubies += outcome.Amount;
            }
            else if (tables.MaterialOfIndex(outcome.MaterialIndex) is { } gained)
            {
                gains[gained.Slot] += outcome.Amount;
            }
        }

        a.RefineCount++;
        a.Gold -= price;
        a.Jewels += rubies;
        a.MaterialCounts[krypton.Slot] -= count;
        for (var slot = 0; slot < gains.Length; slot++)
        {
            a.MaterialCounts[slot] += gains[slot];
        }

        return CommandReply.Ok(RefiningRow(a.UserId, count, gains, rubies, a.Jewels, a.Gold));
    }

    private static bool TryCount(GameRequest r, string key, int owned, out int count) =>
        r.TryInt(key, out count) && count >= 1 && count <= owned;

    /// <summary>A material sale's row: the material's new count and the gold held.</summary>
    internal static string SellMaterialRow(string userId, int count, long gold) => ReplyText.Row(userId, ReplyText.Num(count), "0", ReplyText.Num(gold), "0");

    /// <summary>A stone sale's row: the gold held, the stone counts, the stone, how many were sold and the gold paid.</summary>
    internal static string SellStoneRow(string userId, long gold, IEnumerable<int> stones, int stone, int count, long paid) =>
        ReplyText.Row(userId, ReplyText.Num(gold), ReplyText.List(stones), ReplyText.Num(stone), ReplyText.Num(count), ReplyText.Num(paid));

    /// <summary>A refining's row: the pieces used, the gains per material slot, the rubies gained and the ruby and gold totals.</summary>
    internal static string RefiningRow(string userId, int count, IEnumerable<int> gains, int rubies, int jewels, long gold) =>
        ReplyText.Row(userId, ReplyText.Num(count), ReplyText.List(gains), ReplyText.Num(rubies), ReplyText.Num(jewels), ReplyText.Num(gold));
}
