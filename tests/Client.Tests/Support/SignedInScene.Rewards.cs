namespace Client.Tests.Support;

using Client.Core;
using Client.Social.Rewards;

/// <summary>The reward windows: mail, achievements, quests and the level bonus.</summary>
public sealed partial class SignedInScene
{
    /// <summary>A new "Tester" with the shipped tables.</summary>
    public static SignInOptions RewardsPlayer => new() { Tables = true, Nickname = "Tester" };

    public MailBoxWindow Mail => Main.m_MailBoxWindow!;

    public AchievementListWindow Achievements => Main.m_AchievementListWindow!;

    public QuestWindow Quests => Main.m_QuestWindow!;

    public LevelBonusWindow LevelBonus => Main.m_LevelBonusWindow!;

    public static string Text(int index) => ErrorList.GetErrorText(index);

    /// <summary>Starts a routine on its window and runs it until its reply is handled.</summary>
    public void Await(Platform.Scene.Component owner, string routine, object? argument = null)
    {
        var started = owner.StartRoutine(routine, argument);
        Client.Until(() => started is null || started.IsDone, 10, routine);
        Client.Frames(2);
    }
}
