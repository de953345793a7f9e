namespace Client.Wars;

using Client.Ui;

/// <summary>The result of a clan server battle.</summary>
public class ServerBattleResultWindow : GameWindow
{
    protected override int MainPanelID => 11600;
}
