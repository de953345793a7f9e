namespace Client.Wars;

using Client.Modes.Dungeons;
using Client.Ui;

/// <summary>The map of the clan server battle.</summary>
public class ServerBattleMapWindow : HubModeWindow
{
    protected override int MainPanelID => 11500;
}
