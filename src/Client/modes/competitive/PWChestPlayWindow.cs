using Platform.SceneDescription;

namespace Client.Modes.Competitive;

using Client.Ui;

/// <summary>The guessing window of the password chest.</summary>
public class PWChestPlayWindow : GameWindow
{
    /// <summary>The chest's try and ruby reward texts from the login.</summary>
    public string? m_ServerTryString;
    public string? m_ServerRewardRubyString;

    /// <summary>Guesses left; a game is running while it is above 0.</summary>
    public int m_LeftTryCnt;
    public int m_MaxTryCnt;
    public bool m_Clear;

    /// <summary>The result row of every guess so far, oldest first.</summary>
    public List<string> m_PlayResultList = new();
    [Widget(4304)]
    public PasswardChestPlayingbtn?[] m_PasswardChestPlayingbtns = new PasswardChestPlayingbtn?[4];

    protected override int MainPanelID => 4300;

    /// <summary>
    /// A game as the server keeps it: guesses left and allowed, and the history text (each result row preceded by
    /// '^'; whatever comes before the first '^' is not a row). The dials start over.
    /// </summary>
    public void init(int _LeftTryCnt, int _MaxTryCnt, string? _Log)
    {
        m_LeftTryCnt = _LeftTryCnt;
        m_MaxTryCnt = _MaxTryCnt;
        m_PlayResultList.Clear();
        if (!string.IsNullOrEmpty(_Log))
        {
            var rows = _Log.Split('^');
            for (var i = 1; i < rows.Length; i++)
            {
                m_PlayResultList.Add(rows[i]);
            }
        }

        m_Clear = false;
        for (var k = 0; k < m_PasswardChestPlayingbtns.Length; k++)
        {
            m_PasswardChestPlayingbtns[k]?.SetLastState(k, 0);
        }
    }
}
