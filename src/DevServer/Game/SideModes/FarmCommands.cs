namespace DevServer.Game.SideModes;

using DevServer.Game.Campaign;
using DevServer.Game.Items;
using DevServer.Game.Modes;

/// <summary>
/// The farm: plots unlocked by the account's highest normal clear, planted with seeds it owns, ripe after their
/// row's time by the server's clock, harvested for the gold fixed at planting and sometimes rubies.
/// </summary>
internal sealed class FarmCommands(SampleTables tables)
{
    /// <summary>The highest normal clear each plot needs, by plot.</summary>
    public static readonly int[] UnlockValues = [-3, 9, 19, 49, 99, 149, 199, 249, 299, 349, 399, 449, 499, 549, 649, 699];

    /// <summary>"getcompleteplantreward" answers this for a plot that is not ripe.</summary>
    public const string NotRipe = "2";

    public const int RubyPercent = 30;

    public static bool Unlocked(Account a, int plot) => a.MaxClearNormalStage >= UnlockValues[plot];

    /// <summary>The harvest gold of a seed: its sale price and its growing figure times its grade times 100.</summary>
    public static long HarvestGold(FarmRow plant, MaterialRow seed) => ItemPrices.MaterialPiece(seed.Grade) + ((long)plant.NeedMin * seed.Grade * 100);

    public static CommandReply Info(GameRequest r)
    {
        var plots = r.Account.SideModes.Plots;
        return CommandReply.Ok(string.Concat(Enumerable.Range(0, plots.Length)
            .Where(i => plots[i] is not null)
            .Select(i => PlotRow(r.Account.UserId, i, plots[i]!.Plant.Index, plots[i]!.Gold, Math.Max(0d, (r.Now - plots[i]!.PlantedAt).TotalSeconds)))));
    }

    /// <summary>"setplant": an unlocked empty plot and a seed the account owns of the named row; one seed is used.</summary>
    public CommandReply SetPlant(GameRequest r)
    {
        var a = r.Account;
        if (!TryPlot(r, out var plot) || !Unlocked(a, plot) || a.SideModes.Plots[plot] is not null
            || !r.TryInt("SetPlantIndex", out var index) || tables.Farm.Row(index) is not { } plant
            || tables.MaterialOfIndex(plant.Seed) is not { } seed || a.MaterialCounts[seed.Slot] < 1)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        a.MaterialCounts[seed.Slot]--;
        var gold = HarvestGold(plant, seed);
        a.SideModes.Plots[plot] = new FarmPlot(plant, r.Now, gold);
        return CommandReply.Ok(PlantedRow(a.UserId, plot, plant.Index, gold));
    }

    /// <summary>"cancelplant": a planted plot is emptied; the seed is not given back.</summary>
    public static CommandReply CancelPlant(GameRequest r)
    {
        if (!TryPlot(r, out var plot) || r.Account.SideModes.Plots[plot] is null)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        r.Account.SideModes.Plots[plot] = null;
        return CommandReply.Ok(ReplyText.Row(r.Account.UserId, ReplyText.Num(plot)));
    }

    /// <summary>"getcompleteplantreward": a ripe plot pays its gold and, by a seeded chance, rubies of its seed's grade.</summary>
    public CommandReply Harvest(GameRequest r)
    {
        var a = r.Account;
        if (!TryPlot(r, out var plot) || a.SideModes.Plots[plot] is not { } planted)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        if (r.Now - planted.PlantedAt < planted.Plant.GrowTime)
        {
            return CommandReply.Of(NotRipe);
        }

        a.SideModes.Plots[plot] = null;
        var rubies = tables.ModeDraws.Next(100) < RubyPercent ? planted.Plant.SeedGrade * 5 : 0;
        a.Gold += planted.Gold;
        a.Jewels += rubies;
        return CommandReply.Ok(HarvestRow(a.UserId, plot, a.Gold, a.Jewels, rubies, planted.Gold));
    }

    /// <summary>A planted plot's row: the plant, its harvest gold and the seconds it has grown.</summary>
    internal static string PlotRow(string userId, int plot, int plant, long gold, double grownSeconds) =>
        ReplyText.Row(userId, ReplyText.Num(plot), ReplyText.Num(plant), ReplyText.Num(gold), ReplyText.Decimal(grownSeconds));

    /// <summary>The planting's row: the plot, the plant and its harvest gold.</summary>
    internal static string PlantedRow(string userId, int plot, int plant, long gold) =>
        ReplyText.Row(userId, ReplyText.Num(plot), ReplyText.Num(plant), ReplyText.Num(gold));

    /// <summary>The harvest's row: the plot, the gold and jewels held, the rubies won and the harvest's gold.</summary>
    internal static string HarvestRow(string userId, int plot, long gold, int jewels, int rubies, long harvest) =>
        ReplyText.Row(userId, ReplyText.Num(plot), ReplyText.Num(gold), ReplyText.Num(jewels), ReplyText.Num(rubies), ReplyText.Num(harvest));

    private static bool TryPlot(GameRequest r, out int plot) =>
        r.TryInt("FarmArrayIndex", out plot) && (uint)plot < SideModesRecord.PlotCount;
}
