namespace Client.Social.Rewards;

/// <summary>
/// How a mail type is drawn and counted: its type icon digit, its row text (with the detail number or without),
/// its reward icon and the achievement type a claim of it raises (-1: none).
/// </summary>
public sealed record MailType(string Name, int Icon, int Text, bool ShowsDetail, string RewardIcon, int Achievement = -1)
{
    public const string Medal = "loby_icon_medal";
    public const string Ruby = "loby_icon_ruby";
    public const string Coin = "loby_icon_coin";

    public static readonly IReadOnlyList<MailType> All =
    [
        new("RaidReward", 5, 226, true, Medal),
        new("RaidLastHitReward", 5, 227, true, Medal),
        new("DayRaidTicket", 1, 228, true, Ruby),
        new("PasswordChestReward", 2, 229, true, Ruby, 19),
        new("LosePvP", 3, 230, false, Coin),
        new("WinPvP", 4, 231, false, Coin, 13),
        new("AzitReward", 5, 232, false, Coin, 17),
        new("PrivateAzitReward", 5, 362, false, Coin),
        new("AdsReward", 1, 233, false, Ruby),
        new("RecomFriend", 1, 234, false, Ruby),
        new("InfinityDungeonReward", 1, 235, false, Ruby),
        new("TestTowerReward", 1, 324, false, Ruby),
        new(MailBoxData.TextMailType, 1, 236, false, Ruby),
        new("GuildBossReward", 1, 20396, false, Medal),
        new("MaxDPSBattleReward", 1, 20397, false, Ruby),
        new("AvgDPSBattleReward", 1, 20398, false, Ruby),
        new("WorldBossReward", 1, 20608, false, Ruby),
    ];

    public string IconSprite => "ui_mail_icon" + Icon;

    /// <summary>The type of that name, or null for a type outside the list.</summary>
    public static MailType? Of(string name)
    {
        foreach (var type in All)
        {
            if (type.Name == name)
            {
                return type;
            }
        }

        return null;
    }
}
