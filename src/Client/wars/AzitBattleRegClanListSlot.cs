/*
 * Draws one clan's row in the list of clans registered for a territory area. SetData calls Begin
 * before it writes the labels and conquest figures inherited from WarRegListSlot, and takes the
 * level label's text from LevelText, which a subclass can override.
 */
namespace Client.Wars;

using Client.Clan;
using Client.Ui;

/// <summary>One registered clan of a territory area.</summary>
public class AzitBattleRegClanListSlot : WarRegListSlot
{
    /// <summary>
    /// Null until the first SetData; it refers to the caller's record, so later changes to that
    /// record show only when SetData runs again.
    /// </summary>
    public ClanData? m_pClanData;

    public void SetData(ClanData _ClanData, int _Position)
    {
        Begin();
        m_pClanData = _ClanData;
        OptionalWidgets.SetText(m_ClanLevel, LevelText(_ClanData));
        var me = Main.m_UserData?.m_UserInfo;
        // The own clan's name goes along for comparison and is null while no user data is loaded.
        SetName(m_ClanNameLabel, _ClanData.m_ClanName, me?.m_MyClanName);
        SetName(m_ClanMasterNickName, _ClanData.m_MasterUserNickName, me?.m_NickName);
        OptionalWidgets.SetText(m_ClanMemberCntLabel, Num(_ClanData.m_MemberCnt) + " / " + Num(_ClanData.MemberLimit));
        var left = _ClanData.m_CurRegAttackAzitLeftHP;
        var max = _ClanData.m_CurRegAttackAzitMaxHP;
        DrawConquest(WarConquest.Taken(left, max), left, max);
        OptionalWidgets.SetText(m_CurRegAzitAttackMemberCntLabel, FloatingNotice.Text(212, _ClanData.m_CurRegAzitAttackMemberCnt));
    }

    /// <summary>The second label: the clan's level here.</summary>
    protected virtual string LevelText(ClanData _ClanData) => "Lv." + Num(_ClanData.m_ClanLevel);
}
