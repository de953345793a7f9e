namespace Client;

/// <summary>Making runes; it also holds the owned counts of the runes from the server's state list.</summary>
public class RuneMakeWindow : GameWindow
{
    protected override int MainPanelID => 10700;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();

    /// <summary>The owned count of every rune row that has an entry; the empty text changes nothing.</summary>
    public void LoadRuneStateString(string? _ServerStatString)
    {
        if (!string.IsNullOrEmpty(_ServerStatString))
        {
            OwnedCounts.Load(Main.m_GameTableManager?.m_RNT, _ServerStatString, "Rune state", static (row, count) => row.m_CurCnt = count, partialListAllowed: true);
        }
    }
}
