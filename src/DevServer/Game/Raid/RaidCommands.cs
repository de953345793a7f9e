namespace DevServer.Game.Raid;

using DevServer.Game.Accounts;
using DevServer.Game.Campaign;
using DevServer.Game.Items;
using DevServer.Game.Modes;

/// <summary>
/// The raid: the bosses' fight states and the friends used today, the start against a boss not fought (with up
/// to three of the account's own friends not used yet), the end taken once against that start, and the reset for
/// jewels. Every list is the server's; the client's claims are held to them.
/// </summary>
internal sealed class RaidCommands(SampleTables tables)
{
    public const int MaxFriends = 3;
    public const int ResetPrice = 1000;
    public const int Beaten = 1;
    public const int Lost = 2;

    /// <summary>A win sooner than this (at double speed) is more than a raid boss allows.</summary>
    public static readonly ModeKind Kind = new("raid", LeastWinSeconds: 5, TimeLimitSeconds: 0);

    private RaidTables Raid => tables.RaidTables;

    public static CommandReply Info(GameRequest r)
    {
        var raid = r.Account.Raid;
        raid.Roll(r.Now);
        return CommandReply.Ok(InfoRow(r.Account.UserId, raid.UsedFriends, raid.States));
    }

    public CommandReply Start(GameRequest r)
    {
        var a = r.Account;
        var raid = a.Raid;
        raid.Roll(r.Now);
        if (!r.TryInt("RaidBossIndex", out var bossIndex) || Raid.PlaceOf(bossIndex) is var place && place < 0 || raid.States[place] != 0)
        {
            return CommandReply.Refused("no boss of that index waiting to be fought");
        }

        var named = r.Text("UsedFriendList").Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (named.Length > MaxFriends || named.Distinct(StringComparer.Ordinal).Count() != named.Length
            || named.Any(id => !a.Friends.Contains(id) || raid.UsedFriends.Contains(id)))
        {
            return CommandReply.Refused("friends that are not the account's, used already, named twice or more than three");
        }

        if (ModeBattles.Open(r, Kind) is null)
        {
            return CommandReply.Refused("a stale or missing start count");
        }

        raid.LiveBoss = place;
        raid.UsedFriends.AddRange(named);
        return CommandReply.Ok(StartRow(a.UserId, a.StageStartCount, raid.UsedFriends));
    }

    /// <summary>A won claim beats the boss for its own gold and a drawn weapon; a lost one marks it lost.</summary>
    public CommandReply End(GameRequest r)
    {
        var a = r.Account;
        var raid = a.Raid;
        if (!r.TryInt("isWin", out var win) || !r.TryInt("RaidBossIndex", out var bossIndex))
        {
            return CommandReply.Refused("malformed win flag or boss");
        }

        if (a.Modes.Of(Kind).Live is not { } live || !r.TryInt("StageStartCnt", out var count) || live.Count != count
            || raid.LiveBoss < 0 || Raid.Bosses[raid.LiveBoss].Index != bossIndex)
        {
            return CommandReply.Refused("no live raid of that count and boss");
        }

        var won = win == 1;
        if (ModeBattles.Overclaim(live, new ModeClaim(Win: won), r.Now) is { } why)
        {
            return CommandReply.Refused(why);
        }

        ModeBattles.Close(r, Kind);
        var boss = Raid.Bosses[raid.LiveBoss];
        raid.States[raid.LiveBoss] = won ? Beaten : Lost;
        raid.LiveBoss = -1;
        var weapon = -1;
        if (won)
        {
            a.Gold += boss.RewardGold;
            if (Raid.Weapons.Count > 0)
            {
                weapon = Raid.Weapons[tables.ModeDraws.Next(Raid.Weapons.Count)];
                if ((uint)weapon < (uint)a.SpecialWeaponCounts.Length)
                {
                    a.SpecialWeaponCounts[weapon]++;
                }
            }
        }

        return CommandReply.Ok(EndRow(a.UserId, a.StageStartCount, a.Gold, raid.States, won, weapon));
    }

    public static CommandReply Reset(GameRequest r)
    {
        var a = r.Account;
        if (a.Jewels < ResetPrice)
        {
            return CommandReply.Refused("too few jewels for the raid reset");
        }

        a.Jewels -= ResetPrice;
        a.Raid.Clear();
        return CommandReply.Ok(ResetRow(a.UserId, a.Jewels));
    }

    /// <summary>The info row: the friends used today, each ended by ',', and the bosses' states.</summary>
    internal static string InfoRow(string userId, IEnumerable<string> usedFriends, IEnumerable<int> states) =>
        ReplyText.Row(userId, Used(usedFriends), ReplyText.List(states));

    /// <summary>The start row's friends used today (a reset clears them).</summary>
    internal static readonly TotalColumn[] StartTotals = [new(2, r => Used(r.Account.Raid.UsedFriends))];

    /// <summary>The start's row: the start count and the friends used today.</summary>
    internal static string StartRow(string userId, int startCount, IEnumerable<string> usedFriends) =>
        ReplyText.Row(userId, ReplyText.Num(startCount), Used(usedFriends));

    /// <summary>The end's row: the start count, the gold held, the bosses' states, the win and the weapon drawn (-1 for none).</summary>
    internal static string EndRow(string userId, int startCount, long gold, IEnumerable<int> states, bool won, int weapon) => ReplyText.Row(
        userId, ReplyText.Num(startCount), ReplyText.Num(gold), ReplyText.List(states), won ? "1" : "0", ReplyText.Num(weapon));

    /// <summary>The reset's row: the jewels left.</summary>
    internal static string ResetRow(string userId, int jewels) => ReplyText.Row(userId, ReplyText.Num(jewels));

    private static string Used(IEnumerable<string> friends) => string.Concat(friends.Select(id => id + ","));
}
