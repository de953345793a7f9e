namespace Client.Modes.Dungeons;

using Client.Ui;

/// <summary>The content hub of the dungeon and boss modes.</summary>
public class ArenaWindow : GameWindow
{
    protected override int MainPanelID => 15300;

    /// <summary>Shows the content hub on a mode's tab.</summary>
    public void OpenWindow(ArenaWindowOpenType _OpenType) => ShowWindow();
}
