namespace Client.Social;

using Client.Ui;

/// <summary>The chat ticker.</summary>
public class RealtimeChatting_Window : GameWindow
{
    /// <summary>Newest normal-chat and clan-chat times seen, server seconds.</summary>
    public long m_LastNorMessageTime;
    public long m_LastClanMessageTime;

    /// <summary>The ticker runs (set by <see cref="ShowStart"/>).</summary>
    public bool m_bUpdateEnable;

    /// <summary><see cref="ShowStart"/> has not yet run.</summary>
    public bool m_chatinitonce = true;

    protected override int MainPanelID => 8850;

    /// <summary>The first entry into the lobby switches the ticker on from the server clock of that moment; later entries do nothing.</summary>
    public void ShowStart()
    {
        if (!m_chatinitonce)
        {
            return;
        }

        m_bUpdateEnable = true;
        m_chatinitonce = false;
        m_LastNorMessageTime = m_LastClanMessageTime = (long)Main.m_ServerTime;
    }
}
