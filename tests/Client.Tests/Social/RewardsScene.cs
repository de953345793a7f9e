using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Social;

using Client.Core;
using Client.Social.Rewards;

/// <summary>
/// The shipped client with the shipped tables and texts, signed in to the sample game (a new account unless
/// told otherwise), with the reward windows of the registry at hand.
/// </summary>
public sealed class RewardsScene : SignedInScene
{
    public RewardsScene(DevServerFixture server, bool veteran = false)
        : base(server, new SignInOptions { Tables = true, Nickname = "Tester", Veteran = veteran })
    {
    }

    public MailBoxWindow Mail => Main.m_MailBoxWindow!;

    public AchievementListWindow Achievements => Main.m_AchievementListWindow!;

    public QuestWindow Quests => Main.m_QuestWindow!;

    public LevelBonusWindow LevelBonus => Main.m_LevelBonusWindow!;

    /// <summary>Starts a routine on its window and runs it until its reply is handled.</summary>
    public void Await(Platform.Scene.Component owner, string routine, object? argument = null)
    {
        var started = owner.StartRoutine(routine, argument);
        Client.Until(() => started is null || started.IsDone, 10, routine);
        Client.Frames(2);
    }

    public static string Text(int index) => ErrorList.GetErrorText(index);
}
