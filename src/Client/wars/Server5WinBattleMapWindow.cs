namespace Client.Wars;

using Client.Ui;

/// <summary>The map of the five-win server battle.</summary>
public class Server5WinBattleMapWindow : GameWindow
{
    protected override int MainPanelID => 12600;
}
