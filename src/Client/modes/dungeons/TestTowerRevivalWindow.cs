namespace Client;

/// <summary>The revival offer of a lost test tower floor.</summary>
public class TestTowerRevivalWindow : GameWindow
{
    protected override int MainPanelID => 14200;

    public void OpenWindow() => ShowWindow();

    /// <summary>Gives up the revival: the battle ends and goes to its result.</summary>
    public void ClickNormalRevival()
    {
        Main.m_BattleManager?.StageEnd();
        Main.m_Stage?.SetState(GAMEROOMSTATE.SHOWLEVELUP);
        CloseWindow();
    }
}
