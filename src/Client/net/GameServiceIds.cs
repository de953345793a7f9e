namespace Client.Net;

/// <summary>The game's own achievement and leaderboard registrations with the game-services provider.</summary>
public static class GameServiceIds
{
    public const string JewelsAchievement = "achievement_jewels_100000";
    public const string BattlesStartedAchievement = "achievement_battles_40002";
    public const string FarmIncomeAchievement = "achievement_farm_income_10000000";
    public const string GoldAchievement = "achievement_gold_10000000";

    /// <summary>The four campaign achievements, for highest normal stages 139, 279, 419 and 559.</summary>
    public static readonly string[] StageAchievements =
    [
        "achievement_stage_139", "achievement_stage_279", "achievement_stage_419", "achievement_stage_559",
    ];

    /// <summary>The twelve income boards, in the order they are reported.</summary>
    public static readonly string[] IncomeLeaderboards =
    [
        "leaderboard_farm_income", "leaderboard_log_bridge_income", "leaderboard_raid_income", "leaderboard_pvp_income",
        "leaderboard_password_chest_income", "leaderboard_total_income", "leaderboard_territory_war_income",
        "leaderboard_stage_income", "leaderboard_achievement_income", "leaderboard_material_sale_income",
        "leaderboard_online_reward_income", "leaderboard_clan_daily_reward_income",
    ];

    public const string HighestStageLeaderboard = "leaderboard_highest_stage";
    public const string BattleRatingLeaderboard = "leaderboard_best_battle_rating";
}
