namespace Client.Modes.Competitive;

using Client.Ui;

/// <summary>Making tickets from gold.</summary>
public class TicketMakerWindow : GameWindow
{
    protected override int MainPanelID => 6600;
}
