/*
 * Checks that opening a war stage hides the PvP window and hands the stage kind and row on to
 * Main.m_Stage. The scene has no server, so the windows and the stage the call touches are put
 * into Main by hand first. A nested subclass gives the test access to the opening method.
 */
namespace Client.Tests.Wars;

using Client.Data;
using Client.Lobby;
using Client.Modes.Competitive;
using Client.Modes.Competitive.Pvp;
using Client.Stage;
using Client.Wars;

/// <summary>WarInfoWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class WarInfoWindowTests
{
    [Fact]
    public void War_stage_openings_close_the_PvP_window()
    {
        using var s = new RegistryScene();
        var pvp = Main.m_PvPWindow = s.Window<PvPWindow>();
        var stage = Main.m_Stage = s.Add<Stage>();
        pvp.m_isVisible = true;
        var row = new StageStateTable { m_Floor = 3 };
        WarProbe.Open(StageType.PrivateAzit, row);
        Assert.False(pvp.m_isVisible);
        // StageStateTable row and kind must both arrive, as the stage starts from this pair.
        Assert.Equal((StageType.PrivateAzit, row), (stage.m_StageType, stage.m_CurSST));
    }

    /// <summary>
    /// OpenWarStage is reachable only from a subclass, so Open passes it on. The overrides just
    /// fill in what the base demands.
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
