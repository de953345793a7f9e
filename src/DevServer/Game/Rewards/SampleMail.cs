namespace DevServer.Game.Rewards;

/// <summary>The mails every new account finds: one of each reward type from the game and a gift from a sample player.</summary>
internal static class SampleMail
{
    public const int GiftJewels = 50;

    public static readonly string[] RewardTypes =
    [
        "RaidReward", "RaidLastHitReward", "DayRaidTicket", "PasswordChestReward", "LosePvP", "WinPvP", "AzitReward",
        "PrivateAzitReward", "AdsReward", "RecomFriend", "InfinityDungeonReward", "TestTowerReward", "GuildBossReward",
        "MaxDPSBattleReward", "AvgDPSBattleReward", "WorldBossReward",
    ];

    public static void Fill(RewardsRecord rec, Account a, string sender, DateTimeOffset at)
    {
        var sent = ServerClock.DateText(at);
        for (var i = 0; i < RewardTypes.Length; i++)
        {
            rec.AddMail(Accounts.NicknameRules.GameSender, a.UserId, sent, RewardTypes[i], i + 1, 10 * (i + 1), "");
        }

        rec.AddMail(sender, a.UserId, sent, "Mail", 0, GiftJewels, "Good luck out there!");
    }
}
