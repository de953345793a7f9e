namespace Client.Clan;

using Client.Social;
using Client.Ui;

/// <summary>Mailing the clan's members.</summary>
public class ClanMessageWindow : GameWindow
{
    /// <summary>The receiver of the mail being written.</summary>
    public FriendData? m_pFriendData;

    protected override int MainPanelID => 5630;

    public void OpenWindow(FriendData pFriendData)
    {
        m_pFriendData = pFriendData;
        ShowWindow();
    }
}
