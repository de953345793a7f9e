namespace Client;

/// <summary>The guild shop.</summary>
public class GuildShopWindow : GameWindow
{
    protected override int MainPanelID => 11700;
}
