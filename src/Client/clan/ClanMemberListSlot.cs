/*
 * Draws one clan member and lets the player act on him. SetData is the entry: it binds the
 * buttons, closes the menu, shows the info group of the current sort, fills the labels and leaves
 * the record in m_pFriendData through DrawPlayer. The click methods read that record, so they do
 * nothing before the first SetData. Removing a member or handing on a role is not sent from here:
 * the row leaves its target on the message box and posts a question, and ClanMessageKinds ties
 * that question's type to the request.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Clan;

using Client.Core;
using Client.Social.Friends;
using Client.Ui;

/// <summary>One member of the member list: the sort's info group, the party or the action menu, and the officer buttons by role.</summary>
public class ClanMemberListSlot : ClanPlayerRow
{
    /// <summary>
    /// Kept in step with the menu and party roots by ShowMenu; setting the field alone moves
    /// neither of them.
    /// </summary>
    public bool m_isShowMenu;

    public Label? m_RankingLabel;
    public Label? m_MemberNameLabel;
    public Label? m_ClanJoinDayLabel;
    public Label? m_CoMasterBtnLabel;
    public Label? m_AzitBattlePointLabel;
    public Label? m_AzitBattleWeekEndterCntLabel;
    public Label? m_AzitBattleEnterCntLabel;
    public Label? m_ServerBattlePointLabel;
    public Label? m_ServerBattleWeekEndterCntLabel;
    public Label? m_ServerBattleEnterCntLabel;
    public Label? m_GuildBosPointLabel;
    public Label? m_GuildBosWeekEndterCntLabel;
    public Label? m_GuildBosEnterCntLabel;
    public Label? m_RubyDungeonGibuPointLabel;
    public Label? m_RubyDungeonGetRubyCntLabel;

    public SceneObject? m_InfoRoot;
    public SceneObject? m_AzitBattleInfoRoot;
    public SceneObject? m_ServerBattleInfoRoot;
    public SceneObject? m_GuildBossBattleInfoRoot;
    public SceneObject? m_RubyDungeonRoot;
    public SceneObject? m_MenuBtnRoot;
    public SceneObject? m_CharRoot;

    public Button? m_MenuBtn;
    public Button? m_MessageBtn;
    public Button? OutMemberBtn;
    public Button? ChangeMasterBtn;
    public Button? ChangeCoMasterBtn;

    public void SetData(FriendData _pFriendData, int _iRanking, ClanMemberSortType _ClanMemberSortType)
    {
        BindButtons();
        ShowMenu(false);
        // The order must match the values of ClanMemberSortType, since the index is compared with
        // the sort: GuildBossPoint is 3, so only m_GuildBossBattleInfoRoot is switched on and the
        // other four go off. A new sort needs its group at the same position.
        SceneObject?[] groups = [m_InfoRoot, m_AzitBattleInfoRoot, m_ServerBattleInfoRoot, m_GuildBossBattleInfoRoot, m_RubyDungeonRoot];
        for (var g = 0; g < groups.Length; g++)
        {
            groups[g]?.SetActive(g == (int)_ClanMemberSortType);
        }

        var own = _pFriendData.m_UserID == Main.m_UserData?.m_UserInfo.m_ID;
        OptionalWidgets.SetText(m_RankingLabel, ClanText.Format("{0}", _iRanking + 1));
        ClanText.SetName(m_MemberNameLabel, MarkupText.Escape(_pFriendData.m_UserName), own);
        ShowRoleButtons(_pFriendData, own);

        var clan = Main.m_UserData?.m_MyClanData;
        // The points belong to the battle the member entered last, so they count only if that is
        // the battle the clan is registered in now. A member last in battle 41 shows "0" once the
        // clan's index is 42, and so does everyone while there is no clan record.
        var currentBattle = clan is not null && _pFriendData.m_LastEnterAzitBattleUniqueIndex == clan.m_CurRegAzitBattleUniqueIndex;
        OptionalWidgets.SetText(m_AzitBattlePointLabel, currentBattle ? Whole(_pFriendData.m_AzitBattleAttackPoint) : "0");
        OptionalWidgets.SetText(m_AzitBattleWeekEndterCntLabel, Whole(_pFriendData.m_AzitBattleWeekEnterCnt));
        OptionalWidgets.SetText(m_AzitBattleEnterCntLabel, Whole(_pFriendData.m_AzitBattleEnterCnt));
        OptionalWidgets.SetText(m_ServerBattlePointLabel, Whole(_pFriendData.m_ServerBattleAttackPoint));
        OptionalWidgets.SetText(m_ServerBattleWeekEndterCntLabel, Whole(_pFriendData.m_ServerBattleWeekEnterCnt));
        OptionalWidgets.SetText(m_ServerBattleEnterCntLabel, Whole(_pFriendData.m_ServerBattleEnterCnt));
        OptionalWidgets.SetText(m_GuildBosPointLabel, Whole(_pFriendData.m_GuildBossPoint));
        OptionalWidgets.SetText(m_GuildBosWeekEndterCntLabel, Whole(_pFriendData.m_GuildBossWeekEnterCnt));
        OptionalWidgets.SetText(m_GuildBosEnterCntLabel, Whole(_pFriendData.m_GuildBossEnterCnt));
        OptionalWidgets.SetText(m_RubyDungeonGibuPointLabel, Whole(_pFriendData.m_iRubyDungeonGibuPoint));
        OptionalWidgets.SetText(m_RubyDungeonGetRubyCntLabel, Whole(_pFriendData.m_iRubyDungeonGetRubyCnt));
        OptionalWidgets.SetText(m_ClanJoinDayLabel, MarkupText.Escape(_pFriendData.m_ClanJoinDay));
        // Stores the record the click methods act on; without it a reused row would act on the
        // member it showed before.
        DrawPlayer(_pFriendData);
    }

    public void ClickMenuBtn() => ShowMenu(!m_isShowMenu);

    public void ClickMessageBtn()
    {
        if (m_pFriendData is { } member)
        {
            Main.m_ClanMessageWindow?.OpenWindow(member);
        }
    }

    public void ClickOutMemberBtn()
    {
        if (m_pFriendData is { } member && Main.m_MessageBoxManager is { } box)
        {
            // The target is set before the question is posted, because the request registered for
            // DeleteMember takes the member's id from there and not from this row.
            box.m_OutMemberUserID = member.m_UserID;
            box.Add_Message(GameMessageType.DeleteMember, Question(107, member));
        }
    }

    public void ClickChangeMasterBtn()
    {
        if (m_pFriendData is { } member && Main.m_MessageBoxManager is { } box)
        {
            // The whole record is handed over, not just the id, as REQ_ChangeClanMaster takes the
            // member's record.
            box.m_ChangeNewMasterInfo = member;
            box.Add_Message(GameMessageType.ChangeClanMaster, Question(301, member));
        }
    }

    public void ClickChangeCoMasterBtn()
    {
        if (m_pFriendData is { } member && Main.m_MessageBoxManager is { } box)
        {
            box.m_ChangeNewCoMasterInfo = member;
            box.Add_Message(GameMessageType.ChangeClanCoMaster, Question(329, member));
        }
    }

    /// <summary>"{0:N0}": a whole number with thousands separators, a double to the nearest whole.</summary>
    public static string Whole(double value) => Math.Round(value, MidpointRounding.AwayFromZero).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The name is escaped so that markup characters in it show as plain text inside the question.
    /// </summary>
    private static string Question(int text, FriendData member) => FloatingNotice.Text(text, MarkupText.Escape(member.m_UserName));

    // The master acts on every other row; the co-master likewise but never removes the master.
    private void ShowRoleButtons(FriendData member, bool own)
    {
        var master = ClanRoles.IsMaster;
        // Master wins if both role ids name the player, so at most one of the two flags is true.
        var coMaster = !master && ClanRoles.IsCoMaster;
        if (master || coMaster)
        {
            OptionalWidgets.SetText(m_CoMasterBtnLabel, ErrorList.GetErrorText(master ? 20394 : 20395));
        }

        // Worked out for each row, as the buttons depend on both the viewer and the member. A
        // co-master looking at the master's row gets only the co-master button; on an ordinary
        // member's row he also gets the remove button. On the player's own row all three are
        // hidden.
        var acts = (master || coMaster) && !own;
        var isMasterRow = member.m_UserID == Main.m_UserData?.m_MyClanData.m_MasterUserID;
        ChangeMasterBtn?.SceneObject.SetActive(acts && master);
        ChangeCoMasterBtn?.SceneObject.SetActive(acts);
        OutMemberBtn?.SceneObject.SetActive(acts && !(coMaster && isMasterRow));
    }

    /// <summary>
    /// The menu and the party are shown in turn, never together; SetData passes false, so a
    /// refilled row starts on the party.
    /// </summary>
    private void ShowMenu(bool show)
    {
        m_isShowMenu = show;
        m_MenuBtnRoot?.SetActive(show);
        m_CharRoot?.SetActive(!show);
    }

    private void BindButtons()
    {
        Bind(m_MenuBtn, nameof(ClickMenuBtn));
        Bind(m_MessageBtn, nameof(ClickMessageBtn));
        Bind(OutMemberBtn, nameof(ClickOutMemberBtn));
        Bind(ChangeMasterBtn, nameof(ClickChangeMasterBtn));
        Bind(ChangeCoMasterBtn, nameof(ClickChangeCoMasterBtn));
    }
}
