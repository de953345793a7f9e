namespace Client.Social;

using Client.Ui;

/// <summary>The deck sharing board.</summary>
public class DeckNoticeWindow : GameWindow
{
    protected override int MainPanelID => 13700;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();
}
