namespace DevServer.Game.Rewards;

/// <summary>The rewards module's parts, read as members of the account and of the tables.</summary>
internal static class RewardParts
{
    extension(Account account)
    {
        public RewardsRecord Rewards => account.Part<RewardsRecord>();
    }

    extension(SampleTables tables)
    {
        public RewardTables RewardTables => tables.Part<RewardTables>();
    }
}
