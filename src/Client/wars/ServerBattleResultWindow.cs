namespace Client;

/// <summary>The result of a clan server battle.</summary>
public class ServerBattleResultWindow : GameWindow
{
    protected override int MainPanelID => 11600;
}
