namespace Client;

/// <summary>Extracting special weapons.</summary>
public class ExtractWeaponWindow : GameWindow
{
    /// <summary>The weapon to extract.</summary>
    public SpecialWeaponTable? m_pSWT;

    protected override int MainPanelID => 13100;

    /// <summary>Opens on one weapon.</summary>
    public void OpenWindow(SpecialWeaponTable _pSWT)
    {
        m_pSWT = _pSWT;
        ShowWindow();
    }
}
