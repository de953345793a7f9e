namespace Client;

/// <summary>The result of a ruby dungeon battle.</summary>
public class RubyDungeonResultWindow : GameWindow
{
    protected override int MainPanelID => 15500;
}
