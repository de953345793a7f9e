using System.Security.Cryptography;

namespace DevServer.Game;

/// <summary>What a new account starts with: enough currency to try the shop and a nickname change, a few items
/// of every inventory kind (rune pieces and enchant stones among them), and a party of the first four heroes of the hero table.</summary>
internal static class NewAccount
{
    public const int StartJewels = 1000;
    public const long StartGold = 50_000;
    public const int StartRaidTickets = 5;
    public const int StartEnchantStones = 300;
    public const int DevClanIndex = 1;
    public const string DevClanName = "Dev Clan";

    /// <summary>Materials, seeds, a kryptonite, a box and rune pieces, by material index, so every item window has something to show.</summary>
    public static readonly (int Index, int Count)[] StartItems = [(1, 5), (4, 8), (13, 3), (31, 3), (33, 2), (40, 7), (89, 1), (108, 60)];

    /// <summary>Common and fine summon stones, so the summon window can be tried at once.</summary>
    public static readonly (int Stone, int Count)[] StartStones = [(0, 5), (1, 2)];

    public static Account Create(string signInId, int userIndex, SampleTables tables, GameOptions options, DateTimeOffset now)
    {
        var account = new Account(signInId, userIndex, RandomNumberGenerator.GetHexString(12), now, tables)
        {
            Jewels = options.StartJewels,
            Gold = StartGold,
            RaidTickets = StartRaidTickets,
            EnchantStones = StartEnchantStones,
        };

        foreach (var (index, count) in StartItems)
        {
            if (tables.MaterialOfIndex(index) is { } item)
            {
                account.MaterialCounts[item.Slot] = count;
            }
        }

        foreach (var (stone, count) in StartStones.Where(s => s.Stone < account.SummonStoneCounts.Length))
        {
            account.SummonStoneCounts[stone] = count;
        }

        if (options.ClanMember)
        {
            account.ClanIndex = DevClanIndex;
            account.ClanName = DevClanName;
            account.ClanJoinDay = ServerClock.DateText(now);
        }

        var unique = 1;
        foreach (var hero in tables.Heroes.Where(h => !h.IsMonster).Take(Account.PartySize))
        {
            account.Party[account.Heroes.Count] = unique;
            account.Heroes.Add(new OwnedHero(unique++, hero.Index, hero.DefaultGrade));
        }

        if (options.Veteran)
        {
            VeteranAccount.Apply(account, tables);
        }

        return account;
    }
}
