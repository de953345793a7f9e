namespace Client.Social;

using Client.Ui;

/// <summary>Writing a deck note.</summary>
public class DeckMessageWindow : GameWindow
{
    protected override int MainPanelID => 13800;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();
}
