namespace Client;

/// <summary>Selling heroes.</summary>
public class SellCharWindow : GameWindow
{
    /// <summary>The heroes chosen for sale, in the order chosen.</summary>
    public List<CharInvenData> m_ResourceCharList = new();

    protected override int MainPanelID => 1500;

    public void OpenWindow() => ShowWindow();

    /// <summary>Also empties the heroes chosen for sale.</summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        m_ResourceCharList.Clear();
    }
}
