namespace Client.Modes.Dungeons;

using Client.Ui;

/// <summary>The result of a guild boss battle.</summary>
public class GuildBossResultWindow : GameWindow
{
    protected override int MainPanelID => 15100;
}
