namespace DevServer.Game.Raid;

using DevServer.Game.Heroes;

/// <summary>The raid bosses in table order and the special weapons a beaten boss can drop.</summary>
internal sealed class RaidTables
{
    private RaidTables(IReadOnlyList<RaidBoss> bosses, IReadOnlyList<int> weapons)
    {
        Bosses = bosses;
        Weapons = weapons;
    }

    public IReadOnlyList<RaidBoss> Bosses { get; }

    /// <summary>The special weapon slots a win draws from.</summary>
    public IReadOnlyList<int> Weapons { get; }

    /// <exception cref="FileNotFoundException">A table is missing.</exception>
    /// <exception cref="InvalidDataException">A table lacks a column the server reads or a boss level has no level row.</exception>
    public static RaidTables Load(string directory, HeroTables heroes)
    {
        var bosses = TableText.Load(directory, "RBT");
        int index = bosses.Column("Index"), level = bosses.Column("BossLevel");
        var rows = bosses.Rows.Select(r =>
        {
            var bossLevel = bosses.Int(r, level);
            var gold = heroes.NextExpOf(bossLevel) ?? throw new InvalidDataException("Raid boss level " + bossLevel + " has no level row.");
            return new RaidBoss(bosses.Int(r, index), bossLevel, gold);
        }).ToList();
        var weapons = TableText.Load(directory, "SWT");
        var slots = weapons.Slots.Select((r, i) => (r, i)).Where(p => p.r is not null).Select(p => p.i).ToList();
        return new RaidTables(rows, slots);
    }

    /// <summary>The place of the boss of that index in table order, or -1.</summary>
    public int PlaceOf(int bossIndex)
    {
        for (var i = 0; i < Bosses.Count; i++)
        {
            if (Bosses[i].Index == bossIndex)
            {
                return i;
            }
        }

        return -1;
    }
}
