/*
 * Holds one scenario per window operation, keyed by type and method name. Each scenario receives a
 * NeighbourScene, prepares the tables, widgets or Main fields that the operation reads, calls it
 * and asserts the resulting state. The class supplies these scenarios through the static Cases
 * property of IOperationCases, while its base class is generic over the class itself. Main's
 * fields are static, so the scenarios share the Client collection, whose tests xUnit does not run
 * in parallel with each other.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Social;

using Client.Data;
using Client.Social.Boards;
using Client.Social.Chats;
using Client.Social.Friends;
using Client.Social.Rewards;
using Client.Ui;

/// <summary>Operations of the social windows built from their interface lines, each checked against its line's example.</summary>
[Collection("Client")]
public sealed class SocialOperationTests : OperationExampleTests<SocialOperationTests>, IOperationCases
{
    public static IReadOnlyDictionary<string, Action<NeighbourScene>> Cases { get; } = new Dictionary<string, Action<NeighbourScene>>
    {
        ["AchievementListWindow.AddAchievementCnt"] = s =>
        {
            // The type is matched by the row's index value, not by its place in the array: 24
            // finds the only row and gives 1 + 3 = 4, while 25 finds none and must not throw.
            s.Tables.m_ACV = [new AchievementTable { index = 24, m_CurCnt = 1 }];
            var window = s.Window<AchievementListWindow>();
            window.AddAchievementCnt(24, 3);
            window.AddAchievementCnt(25, 3);
            Assert.Equal(4, s.Tables.m_ACV[0]!.m_CurCnt);
        },
        ["AchievementListWindow.LoadDBAchievementState"] = s =>
        {
            // Both counters start at 8, so a row that the string skips can be told from one set to
            // 0.
            s.Tables.m_ACV = [new AchievementTable { m_CurCnt = 8 }, new AchievementTable { m_CurCnt = 8 }];
            var window = s.Window<AchievementListWindow>();
            // Entries go to rows by position. The empty first entry leaves the 8 standing and the
            // second row becomes 5; the reward string then sets 2 and 1 without touching the
            // counts.
            window.LoadDBAchievementState(",5");
            window.LoadDBAchievementGetRewardState("2,1");
            Assert.Equal([(8, 2), (5, 1)], s.Tables.m_ACV.Select(r => (r!.m_CurCnt, r.m_CurGetRewardCnt)));
        },
        ["AchievementListWindow.UpdateNoticeOnly"] = s =>
        {
            var label = s.Widget<Label>(7404);
            // The notice root starts inactive, so its active state at the end proves that the
            // update switched it on.
            var root = s.Widget<UI_ID>(7405, active: false).SceneObject;
            // The first row has 35 / 10 = 3 steps reached and 1 reward taken, which leaves 2. The
            // second has 0 reached and 3 taken, and must not pull the sum down to -1. The third
            // needs 0 and must add nothing.
            s.Tables.m_ACV =
            [
                new AchievementTable { NeedCnts = 10, m_CurCnt = 35, m_CurGetRewardCnt = 1 },
                new AchievementTable { NeedCnts = 10, m_CurCnt = 5, m_CurGetRewardCnt = 3 },
                new AchievementTable { NeedCnts = 0, m_CurCnt = 5 },
            ];
            var window = s.Window<AchievementListWindow>();
            window.UpdateNoticeOnly();
            Assert.Equal((2, "2", true), (window.m_LobbyNoticeCnt, label.Text, root.ActiveSelf));
        },
        ["ChatWindow.CloseWindow"] = s =>
        {
            var normal = Main.m_NormalChatting_Window = s.Window<NormalChatting_Window>();
            var server = Main.m_ServerChatting_Window = s.Window<ServerChatting_Window>();
            // Both chat windows are set visible first, since the final check would otherwise pass
            // without CloseWindow doing anything.
            normal.m_isVisible = server.m_isVisible = true;
            s.Window<ChatWindow>().CloseWindow();
            Assert.False(normal.m_isVisible || server.m_isVisible);
        },
        ["DayRawardWindow.OpenWindow"] = s =>
        {
            var window = s.Window<DayRawardWindow>();
            window.OpenWindow(4);
            Assert.Equal((true, 4), (window.m_isVisible, window.m_TodayIndex));
        },
        ["EventCodeWindow.CloseWindow"] = s =>
        {
            var box = Main.m_MessageBoxManager = s.Add<MessageBoxManager>();
            // State 0 makes closing ask the GoFaceBook question; state 1 must add none, so the box
            // still holds exactly one after the second close.
            Main.m_UserData!.m_FaceBookRubyEventState = 0;
            s.Window<EventCodeWindow>().CloseWindow();
            Assert.Equal(GameMessageType.GoFaceBook, Assert.Single(box.m_YesNoWindows).WindowType);
            Main.m_UserData.m_FaceBookRubyEventState = 1;
            s.Window<EventCodeWindow>().CloseWindow();
            Assert.Single(box.m_YesNoWindows);
        },
        ["FriendManager.AddFriend"] = s =>
        {
            var friends = s.Add<FriendManager>();
            friends.AddFriend(new FriendData { m_UserID = "x", m_PvPPoint = 1 });
            // A friend with a known user id replaces the entry instead of adding a second one, so
            // the list keeps one friend with 2 points.
            friends.AddFriend(new FriendData { m_UserID = "x", m_PvPPoint = 2 });
            Assert.Equal(2, Assert.Single(friends.m_FriendList).m_PvPPoint);
        },
        ["LevelBonusWindow.GetLevelBonusStateString"] = s =>
        {
            // The middle row starts as already taken, to show that a 0 in the string clears the
            // flag as well as a 1 setting it.
            s.Tables.m_LVB = [new LevelBonusTable(), new LevelBonusTable { m_AlreadyGet = true }, new LevelBonusTable()];
            s.Window<LevelBonusWindow>().GetLevelBonusStateString("1,0,1");
            Assert.Equal([true, false, true], s.Tables.m_LVB.Select(r => r!.m_AlreadyGet));
        },
        ["ChatWindow.OpenWindow"] = s =>
        {
            Main.m_Clan_ClanChatting_Window = s.Add<Clan_ClanChatting_Window>();
            Main.m_ServerChatting_Window = s.Add<ServerChatting_Window>();
            // Opening the chat hub must hide both of these windows, so they have to be visible
            // beforehand.
            Main.m_Clan_ClanChatting_Window.m_isVisible = Main.m_ServerChatting_Window.m_isVisible = true;
            var chat = s.Add<ChatWindow>();
            chat.OpenWindow();
            Assert.Equal((true, false, false), (chat.m_isVisible, Main.m_Clan_ClanChatting_Window.m_isVisible, Main.m_ServerChatting_Window.m_isVisible));
        },
        ["CharNoticeWindow.OpenWindow"] = s =>
        {
            var board = s.Add<CharNoticeWindow>();
            // Leftovers from an earlier use: opening for a hero must put the type back to 0 and
            // empty the list.
            board.m_NoticeType = 2;
            board.m_CharNoticeDataList.Add(new CharNoticeData());
            var hero = new CharInvenData { m_CharIndex = 5 };
            board.OpenWindow(hero);
            Assert.Equal((0, 5, 0, true), (board.m_NoticeType, board.m_CharIndex, board.m_CharNoticeDataList.Count, board.m_isVisible));
            // The board keeps the caller's own object, not a copy, so later changes to the hero
            // are seen by the board.
            Assert.Same(hero, board.m_pCharInvenData);
        },
    };
}
