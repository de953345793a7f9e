namespace Client;

/// <summary>Selling materials.</summary>
public class SellMaterialWindow : GameWindow
{
    /// <summary>The material sell base price the server set at login.</summary>
    public int m_ServerSellBasePrice;

    protected override int MainPanelID => 3600;
}
