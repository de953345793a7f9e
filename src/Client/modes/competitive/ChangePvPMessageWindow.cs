namespace Client.Modes.Competitive;

using Client.Ui;

/// <summary>Changing the PvP message.</summary>
public class ChangePvPMessageWindow : GameWindow
{
    protected override int MainPanelID => 3830;
}
