namespace Client.Clan;

using Client.Ui;

/// <summary>The guild shop.</summary>
public class GuildShopWindow : GameWindow
{
    protected override int MainPanelID => 11700;

    public void OpenWindow() => ShowWindow();
}
