/*
 * Holds the war windows' operation examples as a table of actions, keyed by the operation's name.
 * Each action gets a scene, adds the windows it needs, puts into Main what the operation reads
 * from there, runs the operation and asserts the result. The class hands the table to its generic
 * base through IOperationCases. WarProbe exists only so that a case can call a protected method.
 */
namespace Client.Tests.Wars;

using Client.Data;
using Client.Lobby;
using Client.Modes.Competitive;
using Client.Modes;
using Client.Stage;
using Client.Wars;

/// <summary>Operations of the wars built from their interface lines, each checked against its line's example.</summary>
[Collection("Client")]
public sealed class WarsOperationTests : OperationExampleTests<WarsOperationTests>, IOperationCases
{
    /// <summary>
    /// The table is static, so an action may keep no state between runs and must take all it needs
    /// from the scene passed in. The keys must be unique, though the indexer form used here would
    /// let a second entry silently replace the first.
    /// </summary>
    public static IReadOnlyDictionary<string, Action<NeighbourScene>> Cases { get; } = new Dictionary<string, Action<NeighbourScene>>
    {
        ["AzitInfoWindow.CloseWindow"] = s =>
        {
            var info = s.Window<AzitInfoWindow>();
            // The flag is set by hand, so that CloseWindow is tested without opening the window
            // first.
            info.m_isVisible = true;
            info.CloseWindow();
            Assert.False(info.m_isVisible);
        },
        ["War map windows OpenWindow and CloseWindow"] = s =>
        {
            var lobby = Main.m_LobbyWindowManager = s.Add<LobbyWindowManager>();
            // The panel starts inactive, so finding it active later proves that a window switched
            // it on.
            lobby.m_GoldPanel = s.Engine.Scene.CreateObject("gold", s.Root, active: false);
            HubModeWindow[] maps = [s.Window<PrivateAzitMapWindow>(), s.Window<ServerBattleMapWindow>(), s.Window<Server5WinBattleMapWindow>(), s.Window<AzitMapWindow>()];
            // Marks each tutorial as already shown before a map window opens.
            Array.Fill(s.Window<Client.Core.OptionWindow>().m_ShowedTutorial, true);
            foreach (var map in maps)
            {
                map.OpenWindow();
                Assert.True(map.m_isVisible);
                map.CloseWindow();
                Assert.False(map.m_isVisible);
            }

            // The territory maps give the gold panel back as they close.
            Assert.True(lobby.m_GoldPanel.ActiveSelf);
            // After the loop it is not known which of the four windows switched the panel on.
            // Hiding it again and closing only the private territory map tests that one alone.
            // This window is already closed, so CloseWindow has to restore the panel even then.
            lobby.m_GoldPanel.SetActive(false);
            maps[0].CloseWindow();
            Assert.True(lobby.m_GoldPanel.ActiveSelf);
        },
        ["War stage openings close the PvP window"] = s =>
        {
            var pvp = Main.m_PvPWindow = s.Window<PvPWindow>();
            var stage = Main.m_Stage = s.Add<Stage>();
            // The window has to be visible beforehand, or the check below would pass without the
            // opening doing anything.
            pvp.m_isVisible = true;
            var row = new StageStateTable { m_Floor = 3 };
            WarProbe.Open(StageType.PrivateAzit, row);
            Assert.False(pvp.m_isVisible);
            Assert.Equal((StageType.PrivateAzit, row), (stage.m_StageType, stage.m_CurSST));
        },
        ["AzitResultInfo"] = _ =>
        {
            // A fresh result must start with zero in all five values, which are of mixed types:
            // the two HP values and the points are doubles, the rest ints.
            var info = new AzitResultInfo();
            Assert.Equal((0d, 0d, 0, 0, 0d), (info.iLeftHP, info.iMaxHP, info.iAttackAzitIndex, info.iIsMyConqure, info.iAttackPoint));
        },
    };

    /// <summary>
    /// Lets the stage case call the protected OpenWarStage, and the overrides return empty values.
    /// </summary>
    private sealed class WarProbe : WarInfoWindow
    {
        protected override int MainPanelID => 0;

        protected override Client.Battle.Heron? WarBoss => null;

        protected override WarResultWindow? ResultWindow => null;

        protected override int FallbackArea => -1;

        public static void Open(StageType kind, StageStateTable row) => OpenWarStage(kind, row);
    }
}
