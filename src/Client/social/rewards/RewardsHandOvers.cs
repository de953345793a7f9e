namespace Client.Social.Rewards;

using Client.Net;

internal sealed class RewardsHandOvers : INetHandOvers
{
    // A campaign stage's end counts as played, then as cleared or failed, whether or not its reply arrives.
    public static void Register(NetHandOvers h) => h.StageClearSent(static cleared =>
    {
        if (Main.m_AchievementListWindow is { } achievements)
        {
            achievements.AddAchievementCnt(0, 1);
            achievements.AddAchievementCnt(cleared ? 1 : 2, 1);
        }
    });
}
