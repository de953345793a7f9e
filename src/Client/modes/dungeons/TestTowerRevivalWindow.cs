namespace Client;

/// <summary>The revival offer of a lost test tower floor.</summary>
public class TestTowerRevivalWindow : GameWindow
{
    protected override int MainPanelID => 14200;

    public void OpenWindow() => ShowWindow();
}
