using System.Collections;

namespace Client.Social;

using Client.Net;
using Client.Ui;

/// <summary>The score ranking.</summary>
public class ScoreWindow : GameWindow
{
    /// <summary>The score list and then the friend list are being asked for.</summary>
    public bool m_SentScorePacket;

    protected override int MainPanelID => 4800;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();
    /// <summary>Asks for the score list, then the friend list; a second press meanwhile does nothing.</summary>
    public void SendAndReceive_ScorePacket()
    {
        if (!m_SentScorePacket && Main.m_PHPServerLayer is { } layer)
        {
            StartRoutine(ScorePacket(layer));
        }
    }

    private IEnumerator ScorePacket(PHPServerLayer layer)
    {
        m_SentScorePacket = true;
        try
        {
            yield return layer.REQ_Score();
            if (Main.m_FriendManager is { } friends)
            {
                yield return friends.GetFriendServerInfo();
            }
        }
        finally
        {
            m_SentScorePacket = false;
        }
    }
}
