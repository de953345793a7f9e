namespace Client.Modes.Competitive;

using Client.Ui;

/// <summary>The card game.</summary>
public class CardGameWindow : GameWindow
{
    protected override int MainPanelID => 10300;

    /// <summary>Shows the card game; the game itself comes with the competitive modes.</summary>
    public void OpenWindow() => ShowWindow();
}
