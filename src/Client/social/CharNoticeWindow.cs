namespace Client;

/// <summary>The hero comment board.</summary>
public class CharNoticeWindow : GameWindow
{
    protected override int MainPanelID => 13600;

    /// <summary>The rune or weapon whose board is shown.</summary>
    public RuneTable? m_pRNT;
    public SpecialWeaponTable? m_pSWT;

    /// <summary>1 for a rune's board, 2 for a weapon's.</summary>
    public int m_BoardType;

    public void OpenWindow(RuneTable _pRNT)
    {
        m_pRNT = _pRNT;
        OpenBoard(1);
    }

    public void OpenWindow(SpecialWeaponTable _pSWT)
    {
        m_pSWT = _pSWT;
        OpenBoard(2);
    }

    // The board's lines come with its "getcharnotice" reply.
    private void OpenBoard(int boardType)
    {
        m_BoardType = boardType;
        StartRoutine("REQ_getcharnotice");
        ShowWindow();
    }
}
