namespace Client.Modes.Dungeons;

using Client.Ui;

/// <summary>The result of a world boss battle.</summary>
public class WorldBossResultWindow : GameWindow
{
    protected override int MainPanelID => 16350;
}
