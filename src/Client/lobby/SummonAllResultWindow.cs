namespace Client;

/// <summary>The results of a summon-all.</summary>
public class SummonAllResultWindow : GameWindow
{
    protected override int MainPanelID => 12500;
}
