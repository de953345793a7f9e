namespace Client;

/// <summary>Selling summon stones.</summary>
public class SellSummonStoneWindow : GameWindow
{
    protected override int MainPanelID => 1700;
}
