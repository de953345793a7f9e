namespace Client;

/// <summary>The ruby dungeon window.</summary>
public class RubyDungeonWindow : GameWindow
{
    protected override int MainPanelID => 15400;
}
