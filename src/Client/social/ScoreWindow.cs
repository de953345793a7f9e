namespace Client;

/// <summary>The score ranking.</summary>
public class ScoreWindow : GameWindow
{
    protected override int MainPanelID => 4800;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();
}
