namespace Client.Wars;

using Client.Modes.Dungeons;
using Client.Ui;

/// <summary>The map of the five-win server battle.</summary>
public class Server5WinBattleMapWindow : HubModeWindow
{
    protected override int MainPanelID => 12600;
}
