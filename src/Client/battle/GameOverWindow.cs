namespace Client;

/// <summary>The game-over panel of a battle: gold obtained, retry and lobby.</summary>
public class GameOverWindow : GameWindow
{
    protected override int MainPanelID => 2100;
}
