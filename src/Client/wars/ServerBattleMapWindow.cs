namespace Client.Wars;

using Client.Ui;

/// <summary>The map of the clan server battle.</summary>
public class ServerBattleMapWindow : GameWindow
{
    protected override int MainPanelID => 11500;
}
