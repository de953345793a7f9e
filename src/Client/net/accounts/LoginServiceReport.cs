/*
 * Measures the loaded user data against fixed thresholds, reports each achievement reached, then
 * sends the income totals, highest stage and battle rating as scores. It keeps no record of
 * earlier reports, so a goal already reached is sent again on every call. The player's columns
 * must be loaded first.
 */
using Platform.Devices;

namespace Client.Net.Accounts;

using Client.Data;

/// <summary>The player's standing reported to the game-services client at every login, without waiting for the outcome.</summary>
internal static class LoginServiceReport
{
    /// <summary>
    /// Mark i belongs to StageAchievements[i], so both lists must keep the same order. A highest
    /// cleared stage of 300 passes 139 and 279 and reports entries 0 and 1.
    /// </summary>
    private static readonly int[] StageMarks = [139, 279, 419, 559];

    public static void Report(UserData data, GameServices services)
    {
        var user = data.m_UserInfo;
        Achieve(services, data.m_JewelController.GetValue() >= 100_000, GameServiceIds.JewelsAchievement);
        Achieve(services, user.m_StageStartCnt >= 40_002, GameServiceIds.BattlesStartedAchievement);
        Achieve(services, user.FarmProfit >= 10_000_000, GameServiceIds.FarmIncomeAchievement);
        Achieve(services, data.m_GoldController.GetValue() >= 10_000_000, GameServiceIds.GoldAchievement);
        for (var i = 0; i < StageMarks.Length; i++)
        {
            Achieve(services, user.m_iMaxClearNormalStageIndex >= StageMarks[i], GameServiceIds.StageAchievements[i]);
        }

        // Position picks the board in IncomeLeaderboards: a total inserted in the middle would
        // shift all later ones to the wrong board.
        long[] incomes =
        [
            user.FarmProfit, user.LogBridgeProfit, user.RaidProfit, user.PvPProfit, user.PasswordChestProfit,
            user.TotalProfit, user.AzitBattleProfit, user.StageProfit, user.AchieveProfit, user.SellMITProfit,
            user.OnlineRewardProfit, user.ClanDayRewardProfit,
        ];
        for (var i = 0; i < incomes.Length; i++)
        {
            services.ReportScore(incomes[i], GameServiceIds.IncomeLeaderboards[i]);
        }

        services.ReportScore(user.m_iMaxClearNormalStageIndex, GameServiceIds.HighestStageLeaderboard);
        services.ReportScore(user.m_MaxBattleRating, GameServiceIds.BattleRatingLeaderboard);
    }

    /// <summary>
    /// A goal not yet reached sends nothing, not a progress of zero.
    /// </summary>
    private static void Achieve(GameServices services, bool reached, string id)
    {
        if (reached)
        {
            services.ReportProgress(id, 1.0);
        }
    }
}
