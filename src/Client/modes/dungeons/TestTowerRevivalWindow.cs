namespace Client.Modes.Dungeons;

using Client.Stage;
using Client.Ui;

/// <summary>The revival offer of a lost test tower floor.</summary>
public class TestTowerRevivalWindow : GameWindow
{
    protected override int MainPanelID => 14200;

    public void OpenWindow() => ShowWindow();

    /// <summary>Ends the run without a paid revival: the spawning stops and the run's end request goes out.</summary>
    public void ClickNormalRevival()
    {
        Main.m_TestTowerWindow?.m_isPremiumRevival = 0;
        Main.m_Stage?.StopRoutine("SpawnTestTowerEnemy");
        Main.m_BattleManager?.StageEnd();
        Main.m_Stage?.SetState(GAMEROOMSTATE.SHOWLEVELUP);
        CloseWindow();
    }
}
