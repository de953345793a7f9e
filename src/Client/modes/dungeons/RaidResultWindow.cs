namespace Client.Modes.Dungeons;

using Client.Ui;

/// <summary>The result of a raid.</summary>
public class RaidResultWindow : GameWindow
{
    protected override int MainPanelID => 3100;
}
