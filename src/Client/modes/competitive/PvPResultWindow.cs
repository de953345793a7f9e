namespace Client.Modes.Competitive;

using Client.Ui;

/// <summary>The result of a PvP battle.</summary>
public class PvPResultWindow : GameWindow
{
    protected override int MainPanelID => 3900;
}
