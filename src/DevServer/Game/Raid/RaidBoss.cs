namespace DevServer.Game.Raid;

/// <summary>One raid boss as the server reads it: its index, level and the gold a win pays (the level row's next-level experience, as the client shows it).</summary>
internal sealed record RaidBoss(int Index, int Level, long RewardGold);
