namespace Client.Modes.Dungeons;

using Client.Ui;

/// <summary>The result of an infinity dungeon run.</summary>
public class InfinityDungeonResultWindow : GameWindow
{
    protected override int MainPanelID => 7550;
}
