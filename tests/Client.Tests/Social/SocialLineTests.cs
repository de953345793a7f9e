/*
 * Checks three results that other subsystems read from the social code: a last-connection text,
 * achievement counters and the chat ban's reply. xUnit builds the class anew for each case, so
 * each gets its own HubScene, which Dispose releases. The tests arrange and read state through
 * Main's static fields.
 */
namespace Client.Tests.Social;

using Client.Core;
using Client.Data;
using Client.Social.Friends;
using Client.Tests.Modes;
using Client.Ui;

/// <summary>The social lines other subsystems use: the last-connection text, the achievement counters and the chat ban's reply.</summary>
[Collection("Client")]
public sealed class SocialLineTests : IDisposable
{
    private readonly HubScene _s = new();

    public void Dispose() => _s.Dispose();

    [Theory]
    [InlineData(59, 248, 0)]
    [InlineData(61, 249, 1)]
    [InlineData(3601, 250, 1)]
    [InlineData(90000, 251, 1)]
    [InlineData(-5, 248, 0)]
    public void The_last_connection_text_takes_the_last_rule_that_applies(int secondsAgo, int text, int value)
    {
        // The fraction must not push a case over a limit: 59 seconds ago is 59.7 here and still
        // reads as text 248.
        Main.m_ServerTime = 1_000_000.7;
        // Text 248 carries no number; the others do, as 90000 seconds give 1 with text 251.
        var expected = text == 248 ? ErrorList.GetErrorText(248) : FloatingNotice.Text(text, (long)value);
        Assert.Equal(expected, FriendManager.GetLastConnectTimeString(1_000_000 - secondsAgo));
    }

    [Fact]
    public void An_achievement_type_without_a_row_changes_nothing()
    {
        Main.m_GameTableManager!.m_ACV = [new AchievementTable { index = 1, m_CurCnt = 4 }];
        var achievements = Main.m_AchievementListWindow!;
        achievements.AddAchievementCnt(1, 2);
        // Type 99 has no row, so only the first call counts: 4 + 2 = 6.
        achievements.AddAchievementCnt(99, 5);
        Assert.Equal([6], Main.m_GameTableManager.m_ACV!.Select(a => a!.m_CurCnt));
    }

    [Theory]
    [InlineData("1", 267, false)]
    [InlineData("2", 115, true)]
    public void A_ban_reply_tells_the_outcome_and_1_closes_the_chat_hub(string result, int text, bool open)
    {
        var chat = Main.m_ChatWindow!;
        chat.OpenWindow();
        Assert.Equal(result, chat.RES_banchat(result, "u`&"));
        Assert.Equal(open, chat.m_isVisible);
        Assert.Contains(ErrorList.GetErrorText(text), Main.m_RewardTextManager!.m_RewardTextList.Select(t => t.m_MessageLabel?.Text));
    }
}
