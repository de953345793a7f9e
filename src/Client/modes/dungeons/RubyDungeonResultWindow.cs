namespace Client.Modes.Dungeons;

using Client.Ui;

/// <summary>The result of a ruby dungeon battle.</summary>
public class RubyDungeonResultWindow : GameWindow
{
    protected override int MainPanelID => 15500;

    /// <summary>Another run through the party window's entry rule, with the party and stage it holds.</summary>
    public void ClickRetryBtn()
    {
        CloseWindow();
        Main.m_DeckWindowManager?.ClickEnterStage();
    }
}
