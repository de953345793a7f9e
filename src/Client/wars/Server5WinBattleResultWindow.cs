namespace Client.Wars;

using Client.Ui;

/// <summary>The result of a five-win server battle.</summary>
public class Server5WinBattleResultWindow : GameWindow
{
    protected override int MainPanelID => 12700;
}
