namespace Client;

/// <summary>Selling heroes.</summary>
public class SellCharWindow : GameWindow
{
    /// <summary>The heroes chosen for sale, in the order chosen.</summary>
    public List<CharInvenData> m_ResourceCharList = new();

    protected override int MainPanelID => 1500;

    /// <summary>Puts a candidate hero into the chosen list.</summary>
    public void AddResourceChar(CharInvenData _pCharInvenData)
    {
        if (!m_ResourceCharList.Contains(_pCharInvenData))
        {
            m_ResourceCharList.Add(_pCharInvenData);
        }
    }

    /// <summary>Takes a hero out of the chosen list.</summary>
    public void RemoveResourceChar(CharInvenData _pCharInvenData) => m_ResourceCharList.Remove(_pCharInvenData);
    public void OpenWindow() => ShowWindow();

    /// <summary>Also empties the heroes chosen for sale.</summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        m_ResourceCharList.Clear();
    }
}
