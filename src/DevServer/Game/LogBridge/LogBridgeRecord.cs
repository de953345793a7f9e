namespace DevServer.Game.LogBridge;

/// <summary>An account's log bridge: the bridge dealt to it, the enemy it fetched last (the battle's target) and its points.</summary>
internal sealed class LogBridgeRecord
{
    public Bridge? Current { get; set; }

    /// <summary>The user id of the enemy whose party was fetched last; the next battle fights it.</summary>
    public string? Target { get; set; }

    /// <summary>The level the client last said its strongest hero has; only recorded.</summary>
    public int MyMaxLevel { get; set; }

    public int Points { get; set; }
}

/// <summary>One bridge: five enemies in slot order, which are beaten, the start, the attacks left, the gold and whether it was paid.</summary>
internal sealed class Bridge(IReadOnlyList<string> enemyIds, DateTimeOffset startedAt, long gold)
{
    public IReadOnlyList<string> EnemyIds { get; } = enemyIds;

    public bool[] Beaten { get; } = new bool[LogBridgeCommands.EnemyCount];

    public DateTimeOffset StartedAt { get; } = startedAt;

    public int AttacksLeft { get; set; } = LogBridgeCommands.Attacks;

    public long Gold { get; } = gold;

    public bool Rewarded { get; set; }

    public double ElapsedSeconds(DateTimeOffset now) => Math.Max(0, (now - StartedAt).TotalSeconds);

    public bool IsRunning(DateTimeOffset now) => ElapsedSeconds(now) <= LogBridgeCommands.BridgeSeconds;

    public bool IsCleared => Array.TrueForAll(Beaten, b => b);

    public string FlagText => string.Join(',', Beaten.Select(b => b ? "1" : "0"));
}
