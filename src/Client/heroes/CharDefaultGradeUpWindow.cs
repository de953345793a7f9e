namespace Client;

/// <summary>The default-grade upgrade of a hero.</summary>
public class CharDefaultGradeUpWindow : GameWindow
{
    protected override int MainPanelID => 10500;

    /// <summary>The heroes chosen to be used up.</summary>
    public List<CharInvenData> m_ResourceCharList = new();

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
}
