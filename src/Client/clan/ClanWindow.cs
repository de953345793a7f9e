namespace Client.Clan;

using Client.Ui;

/// <summary>The clan hub.</summary>
public class ClanWindow : GameWindow
{
    protected override int MainPanelID => 5400;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();
}
