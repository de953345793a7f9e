namespace DevServer.Game.Bosses;

/// <summary>The boss rows the server reads from the client's tables: the guild bosses by index and the world boss by level.</summary>
internal sealed class BossTables(IReadOnlyDictionary<int, GuildBossRow> guildBosses, IReadOnlyDictionary<int, WorldBossRow> worldBosses)
{
    public IReadOnlyDictionary<int, GuildBossRow> GuildBosses { get; } = guildBosses;

    public IReadOnlyDictionary<int, WorldBossRow> WorldBosses { get; } = worldBosses;

    /// <exception cref="FileNotFoundException">A table is missing.</exception>
    /// <exception cref="InvalidDataException">A table lacks a column or holds a bad number in it.</exception>
    public static BossTables Load(string directory)
    {
        var gbt = TableText.Load(directory, "GBT2");
        var (index, tryMedals, clearMedals, maxHP) = (gbt.Column("Index"), gbt.Column("TryRewardMedalCnt"), gbt.Column("ClearRewardMedalCnt"), gbt.Column("MaxHP"));
        var guild = gbt.Rows.ToDictionary(r => gbt.Int(r, index), r => new GuildBossRow(gbt.Int(r, tryMedals), gbt.Int(r, clearMedals), gbt.Double(r, maxHP)));

        var wbt = TableText.Load(directory, "WBT");
        var (level, reward, hp) = (wbt.Column("Index"), wbt.Column("RewardJewel"), wbt.Column("MaxHP"));
        var world = wbt.Rows.ToDictionary(r => wbt.Int(r, level), r => new WorldBossRow(wbt.Int(r, reward), wbt.Double(r, hp)));
        return new BossTables(guild, world);
    }
}

/// <summary>A guild boss: the medals a try and a defeat give, its full hit points.</summary>
internal sealed record GuildBossRow(int TryMedals, int ClearMedals, double MaxHP);

/// <summary>A world boss level: the jewels its defeat gives, its full hit points.</summary>
internal sealed record WorldBossRow(int RewardJewels, double MaxHP);
