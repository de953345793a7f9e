namespace Client;

/// <summary>The shop's buy pop-up.</summary>
public class ShopBuyPopUpWindow : GameWindow
{
    protected override int MainPanelID => 5010;
}
