namespace Client;

/// <summary>Refining materials.</summary>
public class RefiningWindow : GameWindow
{
    /// <summary>The refining price the server set at login.</summary>
    public int m_ServerRefinePrice;

    protected override int MainPanelID => 3500;
}
