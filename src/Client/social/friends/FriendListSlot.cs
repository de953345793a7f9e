/*
 * Fills one player card and acts on the player it shows. A reusable grid fills it through
 * UpdateData, a row pool calls SetData directly, and both end in SetData, which keeps the record.
 * The button handlers later read that kept record, so a press acts on whichever player was drawn
 * last, and those that need a player do nothing before the first fill.
 */
using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Client.Social.Friends;

using Client.Core;
using Client.Data;
using Client.Lobby.Inn;
using Client.Ui;

/// <summary>
/// One card of the friend, request and search lists: the player's own card offers the greeting edit, the others
/// the buttons their list's row template binds (mail and remove, accept, or request).
/// </summary>
public class FriendListSlot : Component, IGridCell
{
    public const int RatingText = 221;
    public const int RemoveQuestionText = 110;

    public static readonly Color OwnClan = Color.FromBytes(255, 255, 0);
    public static readonly Color OtherClan = Color.FromBytes(255, 255, 255);

    public bool m_isUse;
    public Label? m_FriendNameLabel;
    public Label? m_ClanNameLabel;
    public Label? m_HeroCnt;
    public Label? m_LastConnectDayLabel;
    public FriendData? m_pFriendData;
    public InnCharListSlot?[] m_FriendMasterCharSlot = new InnCharListSlot?[PartySummaryText.PartySize];
    public Label? m_BattleRatingLabel;
    public Label? m_MessageLabel;
    public SceneObject? m_MessageEditObjRoot;
    public SceneObject? m_FriendOutObjRoot;

    /// <summary>The reusable grid binds a cell to its record.</summary>
    public void UpdateData(object record)
    {
        // A record of another type, or a cell without friend data, leaves the card as it was.
        if (record is ItemCellData { m_pFriendData: { } friend })
        {
            SetData(friend);
        }
    }

    public void SetData(FriendData _FriendData)
    {
        ArgumentNullException.ThrowIfNull(_FriendData);
        m_pFriendData = _FriendData;
        // Set on each fill; no method of this card clears it.
        m_isUse = true;
        var user = Main.m_UserData?.m_UserInfo;
        // Without player data the right side is null and a record's id is not, so the card counts
        // as another player's.
        var own = _FriendData.m_UserID == user?.m_ID;
        m_MessageEditObjRoot?.SetActive(own);
        m_FriendOutObjRoot?.SetActive(!own);
        OptionalWidgets.SetText(m_LastConnectDayLabel, own ? string.Empty : FriendManager.GetLastConnectTimeString(_FriendData.m_iLastConnectTime));
        // Greeting, player name and clan name are escaped so that brackets in them show as text
        // instead of acting as markup.
        OptionalWidgets.SetText(m_MessageLabel, MarkupText.Escape(_FriendData.m_FriendMessage));
        OptionalWidgets.SetText(m_FriendNameLabel, MarkupText.Escape(_FriendData.m_UserName));
        OptionalWidgets.SetText(m_ClanNameLabel, MarkupText.Escape(_FriendData.m_ClanName));
        if (m_ClanNameLabel is not null)
        {
            // A missing clan name counts as empty on both sides, so two players without a clan
            // match and get OwnClan.
            m_ClanNameLabel.Color = (_FriendData.m_ClanName ?? string.Empty) == (user?.m_MyClanName ?? string.Empty) ? OwnClan : OtherClan;
        }
        OptionalWidgets.SetText(m_BattleRatingLabel, FloatingNotice.Text(RatingText, CommonFuctions.DoubleToString(_FriendData.m_CurBattleRating)));
        var placed = PartySummaryText.Place(_FriendData.m_strChar4Infos, _FriendData.m_CurSelectedChar);
        // Runs over the card's slots, not the placed heroes: with two placed, slots 0 and 1 get
        // them and the others get null, so a reused card keeps no hero of its previous player.
        for (var i = 0; i < m_FriendMasterCharSlot.Length; i++)
        {
            m_FriendMasterCharSlot[i]?.SetData(i < placed.Length ? placed[i] : null);
        }
    }

    public void ClickMessageEdit() => Main.m_ChangeFriendMessageWindow?.OpenWindow();

    /// <summary>Opens the mail pop-up addressed to this player.</summary>
    public void ClickMessageBtn()
    {
        if (m_pFriendData is not null)
        {
            Main.m_ClanMessageWindow?.OpenWindow(m_pFriendData);
        }
    }

    /// <summary>Asks first (110); the box's Yes removes the friend.</summary>
    public void ClickAbandonBtn()
    {
        if (m_pFriendData is not { } friend || Main.m_MessageBoxManager is not { } box)
        {
            return;
        }

        // The message takes only a kind and a text, so the id to remove travels in this field of
        // the box; a later question overwrites it.
        box.m_DeleteFriendUserID = friend.m_UserID;
        box.Add_Message(GameMessageType.DeleteFriend, FloatingNotice.Text(RemoveQuestionText, MarkupText.Escape(friend.m_UserName)));
    }

    public void ClickAddFriendBtn() => Start(static (f, id) => f.REQ_AddFriend(id));

    public void ClickRequestFriendBtn() => Start(static (f, id) => f.REQ_RequestFriend(id));

    /// <summary>No action: there is no friend visit.</summary>
    public void ClickVisitBtn()
    {
    }

    /// <summary>No action: there is no friend gift.</summary>
    public void ClickGiftBtn()
    {
    }

    /// <summary>
    /// Shared by the accept and request buttons: the caller picks the request, and it starts only
    /// when both a record and the friend manager exist.
    /// </summary>
    private void Start(Func<FriendManager, string, System.Collections.IEnumerator> request)
    {
        if (m_pFriendData is { } friend && Main.m_FriendManager is { } friends)
        {
            StartRoutine(request(friends, friend.m_UserID));
        }
    }
}
