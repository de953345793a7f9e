namespace DevServer.Game.Bosses;

/// <summary>
/// The bosses every player shares: each clan's guild boss (from the first of the table for a clan that has not
/// fought yet) and the one world boss with its battle period, 24 h from the server's first request.
/// </summary>
internal sealed class BossBoard(BossTables tables)
{
    public static readonly TimeSpan WorldBossPeriod = TimeSpan.FromHours(24);

    private readonly Dictionary<int, SharedBoss> _guildBosses = [];

    public BossTables Tables { get; } = tables;

    public SharedBoss? WorldBoss { get; private set; }

    /// <summary>When the world boss's period began; set by the first request that asks.</summary>
    public DateTimeOffset? PeriodStart { get; private set; }

    public SharedBoss GuildBossOf(int clan)
    {
        if (!_guildBosses.TryGetValue(clan, out var boss))
        {
            var first = Tables.GuildBosses.Keys.DefaultIfEmpty(0).Min();
            boss = new SharedBoss(first, Tables.GuildBosses.GetValueOrDefault(first)?.MaxHP ?? 0);
            _guildBosses[clan] = boss;
        }

        return boss;
    }

    /// <summary>The world boss and its period, both begun at the first request that asks.</summary>
    public (SharedBoss Boss, DateTimeOffset Start, DateTimeOffset End) WorldBossAt(DateTimeOffset now)
    {
        PeriodStart ??= now;
        if (WorldBoss is null)
        {
            var first = Tables.WorldBosses.Keys.DefaultIfEmpty(1).Min();
            WorldBoss = new SharedBoss(first, Tables.WorldBosses.GetValueOrDefault(first)?.MaxHP ?? 0);
        }

        return (WorldBoss, PeriodStart.Value, PeriodStart.Value + WorldBossPeriod);
    }
}

/// <summary>A boss many players fight: its row (guild boss index or world boss level) and the hit points it has left.</summary>
internal sealed class SharedBoss(int row, double hp)
{
    public int Row { get; private set; } = row;

    public double HP { get; private set; } = hp;

    /// <summary>Takes <paramref name="damage"/> off the hit points, never below 0; true when this brought the boss down.</summary>
    public bool Hit(double damage)
    {
        if (HP <= 0)
        {
            return false;
        }

        HP = Math.Max(0, HP - damage);
        return HP <= 0;
    }

    /// <summary>A defeated boss makes way for the next row, when the table has one.</summary>
    public void NextIfDown(Func<int, double?> maxHPOf)
    {
        if (HP <= 0 && maxHPOf(Row + 1) is { } next)
        {
            Row++;
            HP = next;
        }
    }
}
