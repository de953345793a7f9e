namespace Client;

/// <summary>A hero improvement window with a stat panel of the hero before the change and, where it has one, a preview after it.</summary>
public abstract class HeroUpgradeWindow : GameWindow
{
    public BeforeChar? m_BeforeCharSlot;
    public BeforeChar? m_AfterCharSlot;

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

    /// <summary>Also closes the hero panels.</summary>
    public override void CloseWindow()
    {
        m_BeforeCharSlot?.CloseWindow();
        m_AfterCharSlot?.CloseWindow();
        base.CloseWindow();
    }

    /// <summary>The panels sit at the window's base number + 30 (before) and + 31 (after).</summary>
    protected override void OnInitGUI()
    {
        m_BeforeCharSlot = Find<BeforeChar>(MainPanelID + 30);
        m_AfterCharSlot = Find<BeforeChar>(MainPanelID + 31);
    }
}
