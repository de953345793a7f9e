namespace Client;

/// <summary>Pet experience from runes.</summary>
public class PetExpRuneWindow : GameWindow
{
    protected override int MainPanelID => 12100;

    /// <summary>The rune to feed.</summary>
    public RuneTable? m_pRNT;

    public void OpenWindow(RuneTable _pRNT)
    {
        m_pRNT = _pRNT;
        ShowWindow();
    }
}
