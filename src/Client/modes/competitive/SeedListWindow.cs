namespace Client.Modes.Competitive;

using Client.Ui;

/// <summary>The seeds that can be planted on the farm.</summary>
public class SeedListWindow : GameWindow
{
    protected override int MainPanelID => 3400;
}
