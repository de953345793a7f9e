namespace Client;

/// <summary>The crafting room's pop-up.</summary>
public class MakingPopUpWindow : GameWindow
{
    protected override int MainPanelID => 2710;
}
