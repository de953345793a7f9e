/*
 * Fills one row of a raid damage ranking from a friend's record and place in the list. SetData
 * keeps that record, and the add and remove clicks later send its user id through the friend
 * manager. Before the first SetData, or without a friend manager, those clicks do nothing.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Modes.Dungeons.Raid;

using Client.Core;
using Client.Data;
using Client.Lobby.Inn;
using Client.Social.Friends;
using Client.Ui;

/// <summary>One friend's raid damages: the master hero, name, clan, total and best damage and the rank.</summary>
public class DefenseHeroListSlot : Component
{
    /// <summary>
    /// Turned on by SetData; nothing in this class turns it off.
    /// </summary>
    public bool m_isUse;
    public InnCharListSlot? m_FriendMasterCharSlot;
    public Label? m_FriendNameLabel;
    public Label? m_ClanNameLabel;
    public Label? m_TotalRaidDamageLabel;
    public Label? m_MaxRaidDamageLabel;
    public Label? m_RankingLabel;
    public FriendData? m_pFriendData;

    public void SetData(FriendData _FriendData, int _Ranking)
    {
        // Thrown before any field changes, so a null record leaves the row as it was.
        ArgumentNullException.ThrowIfNull(_FriendData);
        m_pFriendData = _FriendData;
        m_isUse = true;
        var pCHT = Main.m_GameTableManager?.Find_CHT_Table(_FriendData.m_ExpCharTableIndex);
        // The hero slot takes an inventory record, so one is built from the friend's hero index
        // and experience; pCHT is null without a table manager.
        m_FriendMasterCharSlot?.SetData(new CharInvenData { m_CharIndex = _FriendData.m_ExpCharTableIndex, m_UniqueIndex = -1, m_CurExp = (int)_FriendData.m_Exp, pCHT = pCHT });
        // _Ranking counts from 0, so 0 shows as "1".
        OptionalWidgets.SetText(m_RankingLabel, (_Ranking + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var user = Main.m_UserData?.m_UserInfo;
        // The flag marks the player's own row, matched by user id because names could coincide.
        OtherPlayerText.Set(m_FriendNameLabel, _FriendData.m_UserName, _FriendData.m_UserID == user?.m_ID);
        OtherPlayerText.Set(m_ClanNameLabel, _FriendData.m_ClanName, _FriendData.m_ClanName == user?.m_MyClanName);
        OptionalWidgets.SetText(m_TotalRaidDamageLabel, CommonFuctions.DoubleToString(_FriendData.m_TotalRaidDamage));
        OptionalWidgets.SetText(m_MaxRaidDamageLabel, CommonFuctions.DoubleToString(_FriendData.m_MaxRaidDamage));
    }

    public void ClickAbandonBtn()
    {
        if (m_pFriendData is { } friend && Main.m_FriendManager is { } friends)
        {
            StartRoutine(friends.REQ_RemoveFriend(friend.m_UserID));
        }
    }

    public void ClickAddFriendBtn()
    {
        if (m_pFriendData is { } friend && Main.m_FriendManager is { } friends)
        {
            StartRoutine(friends.REQ_AddFriend(friend.m_UserID));
        }
    }

    /// <summary>No action: the row has no visit.</summary>
    public void ClickVisitBtn()
    {
    }

    /// <summary>No action: the row has no gift.</summary>
    public void ClickGiftBtn()
    {
    }
}
