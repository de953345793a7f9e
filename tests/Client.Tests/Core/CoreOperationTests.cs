namespace Client.Tests.Core;

using Client.Battle;
using Client.Core;
using Client.Modes.Dungeons;
using Client.Stage;

/// <summary>Operations of the client's core built from their interface lines, each checked against its line's example.</summary>
[Collection("Client")]
public sealed class CoreOperationTests : OperationExampleTests<CoreOperationTests>, IOperationCases
{
    public static IReadOnlyDictionary<string, Action<NeighbourScene>> Cases { get; } = new Dictionary<string, Action<NeighbourScene>>
    {
        ["Main back key in a battle"] = s =>
        {
            var stage = Main.m_Stage = s.Add<Stage>();
            var battleWindow = Main.m_StageWindowManager = s.Add<StageWindowManager>();
            battleWindow.m_isVisible = true;
            var pause = Main.m_PauseWindow = s.Window<PauseWindow>();
            var dayResult = Main.m_DayDungeonResultWindow = s.Window<DayDungeonResultWindow>();
            var revival = Main.m_TestTowerRevivalWindow = s.Window<TestTowerRevivalWindow>();
            var towerResult = Main.m_TestTowerResultWindow = s.Window<TestTowerResultWindow>();

            // A day dungeon result on the screen takes the key; without it the key opens and closes the pause window.
            stage.m_StageType = StageType.DayDungeon;
            dayResult.m_isVisible = true;
            BackKey.Press();
            Assert.False(pause.m_isVisible);
            dayResult.m_isVisible = false;
            BackKey.Press();
            Assert.True(pause.m_isVisible);
            BackKey.Press();
            Assert.False(pause.m_isVisible);

            // In the tower the key offers the revival instead, never the pause window, and closes an open offer.
            stage.m_StageType = StageType.TestTower;
            towerResult.m_isVisible = true;
            BackKey.Press();
            Assert.False(revival.m_isVisible || pause.m_isVisible);
            towerResult.m_isVisible = false;
            BackKey.Press();
            Assert.True(revival.m_isVisible);
            Assert.False(pause.m_isVisible);
            BackKey.Press();
            Assert.False(revival.m_isVisible || pause.m_isVisible);
        },
        ["CommonFuctions.isContainBadMentID"] = _ =>
        {
            CommonFuctions.m_BadmentList2.Add("GameMaster");
            try
            {
                Assert.True(CommonFuctions.isContainBadMentID("theGameMaster1"));
                Assert.False(CommonFuctions.isContainBadMentID("gamemaster"));
                Assert.False(CommonFuctions.isContainBadMent("theGameMaster1"));
            }
            finally
            {
                CommonFuctions.m_BadmentList2.Remove("GameMaster");
            }
        },
    };
}
