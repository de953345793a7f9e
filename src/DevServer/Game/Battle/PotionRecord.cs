namespace DevServer.Game.Battle;

/// <summary>When each of an account's five potion buffs last began.</summary>
internal sealed class PotionRecord
{
    /// <summary>Null for a buff never used.</summary>
    public DateTimeOffset?[] BuffStarts { get; } = new DateTimeOffset?[PotionCommands.BuffPotions.Length];
}
