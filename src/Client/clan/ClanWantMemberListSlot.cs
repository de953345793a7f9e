using Platform.Ui;

namespace Client.Clan;

using Client.Social.Friends;
using Client.Ui;

/// <summary>One applicant: his clan name (the player's own yellow), name, last connection, rating and party, with accept and reject.</summary>
public class ClanWantMemberListSlot : ClanPlayerRow
{
    public Label? m_ClanNameLabel;
    public Label? m_WantMemberNameLabel;

    // On the template but never written.
    public Label? m_AzitBattleMaxPointLabel;
    public Label? m_AzitBattleCntLabel;

    public Button? m_JoinOKBtn;
    public Button? m_JoinNoBtn;

    public void SetData(FriendData _pFriendData)
    {
        Bind(m_JoinOKBtn, nameof(ClickJoinOK));
        Bind(m_JoinNoBtn, nameof(ClickJoinNo));
        ClanText.SetName(m_ClanNameLabel, MarkupText.Escape(_pFriendData.m_ClanName), _pFriendData.m_ClanName == Main.m_UserData?.m_UserInfo.m_MyClanName);
        OptionalWidgets.SetText(m_WantMemberNameLabel, MarkupText.Escape(_pFriendData.m_UserName));
        DrawPlayer(_pFriendData);
    }

    /// <summary>Accepts the applicant; the request runs on the row.</summary>
    public void ClickJoinOK()
    {
        if (m_pFriendData?.m_UserID is { } id && Main.m_Clan_ClanMaster_Window is { } window)
        {
            StartRoutine(window.REQ_addclanmember(id));
        }
    }

    /// <summary>Rejects the applicant; the request runs on the row.</summary>
    public void ClickJoinNo()
    {
        if (m_pFriendData?.m_UserID is { } id && Main.m_Clan_ClanMaster_Window is { } window)
        {
            StartRoutine(window.REQ_removewantclanmember(id));
        }
    }
}
