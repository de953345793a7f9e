namespace Client;

/// <summary>The shared reward window.</summary>
public class CommonRewardWindow : GameWindow
{
    protected override int MainPanelID => 3700;
}
