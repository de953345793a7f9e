namespace Client;

/// <summary>Extracting runes, opened over the rune making window.</summary>
public class ExtractRuneWindow : GameWindow
{
    protected override int MainPanelID => 10800;

    /// <summary>The rune to extract.</summary>
    public RuneTable? m_pRNT;

    public void OpenWindow(RuneTable _pRNT)
    {
        m_pRNT = _pRNT;
        ShowWindow();
    }
}
