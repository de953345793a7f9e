/*
 * Draws one clan record as a row of the clan list and offers to join that clan. SetData fills the
 * labels, keeps the record for the click and binds the button; ClickRegClan then takes the clan
 * index from that record and has the list window build the request. The row's labels and button
 * are copied from the state at that call, so SetData must run again after the record or the
 * player's membership changes.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Clan;

using Client.Data;
using Client.Social.Friends;
using Client.Ui;

/// <summary>One clan of the clan list; the join button shows only while the player is in no clan.</summary>
public class ClanListSlot : Component
{
    public Label? m_RankingLabel;
    public Label? m_ClanNameLabel;
    public Label? m_ClanLevel;
    public Label? m_HaveCastleNameLabel;
    public Label? m_MemberCntLabel;
    public Label? m_ClanMasterNameLabel;
    public Label? m_ClanCreateDayLevel;
    public SceneObject? m_JoinBtnRoot;
    public Button? m_JoinBtn;
    public bool m_isUse;
    public ClanData? m_pClanData;

    public void SetData(ClanData _pClanData, int _Ranking)
    {
        m_pClanData = _pClanData;
        m_isUse = true;
        var user = Main.m_UserData?.m_UserInfo;
        // The caller counts from 0 and the label from 1, so _Ranking 0 shows as "1".
        OptionalWidgets.SetText(m_RankingLabel, ClanText.Format("{0}", _Ranking + 1));
        ClanText.SetName(m_ClanNameLabel, MarkupText.Escape(_pClanData.m_ClanName), _pClanData.m_ClanName == user?.m_MyClanName);
        OptionalWidgets.SetText(m_ClanLevel, ClanText.Format("Lv.{0}", _pClanData.m_ClanLevel));
        OptionalWidgets.SetText(m_HaveCastleNameLabel, AreaText(_pClanData.m_HaveAzitIndex));
        // The limit is five members per clan level: a level 4 clan with 17 members shows "17 /
        // 20".
        OptionalWidgets.SetText(m_MemberCntLabel, ClanText.Format("{0} / {1}", _pClanData.m_MemberCnt, _pClanData.MemberLimit));
        // The colour test compares the bare nickname, since the shown text is escaped and has the
        // last connection appended.
        ClanText.SetName(
            m_ClanMasterNameLabel,
            ClanText.Format("{0} ({1})", MarkupText.Escape(_pClanData.m_MasterUserNickName), FriendManager.GetLastConnectTimeString(_pClanData.m_iLastConnectTime)),
            _pClanData.m_MasterUserNickName == user?.m_NickName);
        OptionalWidgets.SetText(m_ClanCreateDayLevel, MarkupText.Escape(_pClanData.m_ClanCreateDay));
        m_JoinBtnRoot?.SetActive(!ClanRoles.InClan);
        // Bound only while it has no binding, so filling the row again does not make one click
        // send two requests.
        if (m_JoinBtn is { Bindings.Count: 0 } button)
        {
            button.AddBinding(this, nameof(ClickRegClan));
        }
    }

    /// <summary>Asks to join the row's clan; the request runs on the row.</summary>
    public void ClickRegClan()
    {
        if (m_pClanData is { } clan && Main.m_Clan_ClanList_Window is { } window)
        {
            StartRoutine(window.REQ_addwantclanmember(clan.m_ClanIndex));
        }
    }

    /// <summary>"Lv.{level} {name}" of the owned area; empty for none or an area the table lacks.</summary>
    private static string AreaText(int areaIndex) =>
        areaIndex != -1 && Main.m_GameTableManager?.Find_AZT_Table(areaIndex) is { } area
            ? ClanText.Format("Lv.{0} {1}", area.m_AzitMonsterLevel, area.m_Name[TableLanguage.Current] ?? string.Empty)
            : string.Empty;
}
