namespace DevServer.Game.Battle;

/// <summary>The potion part of an account, read as a member of the account.</summary>
internal static class BattleParts
{
    extension(Account account)
    {
        /// <summary>When each of the five potion buffs last began; null for one never used.</summary>
        public DateTimeOffset?[] PotionBuffStarts => account.Part<PotionRecord>().BuffStarts;
    }
}
