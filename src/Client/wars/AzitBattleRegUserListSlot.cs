/*
 * Draws one player's row by reusing the clan row's labels for player figures, with SetData calling
 * Begin before it fills them.
 */
namespace Client.Wars;

using Client.Data;
using Client.Ui;

/// <summary>One registered player of a private territory area; the same layout as the clan row.</summary>
public class AzitBattleRegUserListSlot : WarRegListSlot
{
    public UserInfo? m_pUserInfo;

    public void SetData(UserInfo _UserInfo, int _Position)
    {
        Begin();
        m_pUserInfo = _UserInfo;
        // A player has no clan level to show here, so the shared label is emptied.
        OptionalWidgets.SetText(m_ClanLevel, string.Empty);
        // The player's own row is matched by ID, where the clan row passes names.
        SetName(m_ClanNameLabel, _UserInfo.m_NickName, _UserInfo.m_ID, Main.m_UserData?.m_UserInfo.m_ID);
        // The label that holds the master's name in a clan row shows the win count here, and the
        // member label below shows the attack count.
        OptionalWidgets.SetText(m_ClanMasterNickName, Num(_UserInfo.m_PrivateAzitWinCnt));
        OptionalWidgets.SetText(m_ClanMemberCntLabel, Num(_UserInfo.m_PrivateAzitAttackCnt));
        var left = _UserInfo.m_CurRegAttackPrivateAzitLeftHP;
        var max = _UserInfo.m_CurRegAttackPrivateAzitMaxHP;
        DrawConquest(WarConquest.TakenSingle(left, max), left, max);
    }
}
