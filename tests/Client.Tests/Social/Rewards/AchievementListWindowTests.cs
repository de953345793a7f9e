/*
 * Exercises the achievement window's counting, reply parsing and lobby badge by calling each step
 * directly on rows placed in the scene's tables. A scene is built per test and disposed at its
 * end, and the rows go in before the window is called.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Social.Rewards;

using Client.Data;
using Client.Social.Rewards;
using Client.Ui;

/// <summary>AchievementListWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class AchievementListWindowTests
{
    [Fact]
    public void AddAchievementCnt()
    {
        using var s = new RegistryScene();
        s.Tables.m_ACV = [new AchievementTable { index = 24, m_CurCnt = 1 }];
        var window = s.Window<AchievementListWindow>();
        window.AddAchievementCnt(24, 3);
        // No row has index 25, so this call must change nothing and must not throw.
        window.AddAchievementCnt(25, 3);
        Assert.Equal(4, s.Tables.m_ACV[0]!.m_CurCnt);
    }

    [Fact]
    public void LoadDBAchievementState()
    {
        using var s = new RegistryScene();
        s.Tables.m_ACV = [new AchievementTable { m_CurCnt = 8 }, new AchievementTable { m_CurCnt = 8 }];
        var window = s.Window<AchievementListWindow>();
        // An empty item keeps the row's count, so the first stays 8 and the second becomes 5.
        window.LoadDBAchievementState(",5");
        window.LoadDBAchievementGetRewardState("2,1");
        Assert.Equal([(8, 2), (5, 1)], s.Tables.m_ACV.Select(r => (r!.m_CurCnt, r.m_CurGetRewardCnt)));
    }

    [Fact]
    public void UpdateNoticeOnly()
    {
        using var s = new RegistryScene();
        var label = s.Widget<Label>(7404);
        var root = s.Widget<UI_ID>(7405, active: false).SceneObject;
        s.Tables.m_ACV =
        [
            new AchievementTable { NeedCnts = 10, m_CurCnt = 35, m_CurGetRewardCnt = 1 },
            new AchievementTable { NeedCnts = 10, m_CurCnt = 5, m_CurGetRewardCnt = 3 },
            new AchievementTable { NeedCnts = 0, m_CurCnt = 5 },
        ];
        // The badge adds up rewards earned but not yet taken: 35 / 10 gives 3, less 1 taken, is 2.
        // The second row has more taken than earned and must not pull the sum down, and a need of
        // 0 adds nothing.
        var window = s.Window<AchievementListWindow>();
        window.UpdateNoticeOnly();
        Assert.Equal((2, "2", true), (window.m_LobbyNoticeCnt, label.Text, root.ActiveSelf));
    }
}
